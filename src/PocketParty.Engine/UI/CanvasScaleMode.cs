namespace PocketParty.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel times the scale factor.</summary>
    ConstantPixelSize = 0,

    /// <summary>The reference resolution is stretched to the window by the width-or-height match.</summary>
    ScaleWithScreenSize = 1,

    /// <summary>
    /// The whole reference rectangle fits the window, whatever its shape: the smaller of the two ratios, so a wide
    /// window keeps the full height and a long phone the full width, and the canvas only ever grows past the
    /// reference size. Read at every layout, so it follows a resized window.
    /// </summary>
    Expand = 2,
}
