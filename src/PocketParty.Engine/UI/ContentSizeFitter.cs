using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Sizes its rect to what its content wants: a label's text, a layout group's children.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }
}
