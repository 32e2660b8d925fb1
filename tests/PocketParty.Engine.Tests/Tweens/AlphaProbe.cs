using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.Tweens;

/// <summary>A component that can be faded and tinted, standing in for an image.</summary>
public sealed class AlphaProbe : Component, IAlphaTarget, IColorTarget
{
    public float Alpha { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
