namespace PocketParty.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel times the scale factor.</summary>
    ConstantPixelSize = 0,

    /// <summary>The reference resolution is stretched to the window by the width-or-height match.</summary>
    ScaleWithScreenSize = 1,
}
