namespace PocketParty.Engine.Rendering;

/// <summary>Which side of the picture keeps its field of view when the screen's shape differs from the camera's reference shape.</summary>
public enum GateFit
{
    /// <summary>The vertical field of view is kept (wider screens see more at the sides).</summary>
    Vertical = 0,

    /// <summary>The horizontal field of view is kept (taller screens see more above and below).</summary>
    Horizontal = 1,
}
