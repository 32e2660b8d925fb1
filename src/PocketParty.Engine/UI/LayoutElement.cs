using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Overrides the size a layout group gives one child; negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>A share of the space left over in the group (0 takes none).</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
