namespace PocketParty.Engine.Rendering;

public enum CameraRenderType
{
    /// <summary>Draws on its own, in depth order, into the screen or its target texture.</summary>
    Base = 0,

    /// <summary>Draws only as part of a base camera's stack, over that camera's picture.</summary>
    Overlay = 1,
}
