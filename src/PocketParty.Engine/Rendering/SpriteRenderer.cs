using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// Draws a sprite as a see-through card at its object: facing the camera (billboard: icons, speech bubbles,
/// stars over heads) or lying in the object's own X-Y plane (decals, signs).
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Turns the card to face the camera; otherwise it lies in the transform's X-Y plane, front towards -Z.</summary>
    public bool Billboard { get; set; } = true;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Sprite pixels per world unit (the object's scale multiplies the result).</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Adds light instead of covering what is behind (glows, sparkles).</summary>
    public bool Additive { get; set; }

    protected override void OnEnable() => RenderWorld.Of(EngineContext.Current).SpriteRenderers.Add(this);

    protected override void OnDisable() => RenderWorld.Of(EngineContext.Current).SpriteRenderers.Remove(this);
}
