using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>
/// One textured quad of the UI in window pixels: corners P0..P3 (top left, top right, bottom right, bottom left
/// as laid out before any turn), texture coordinates with V down from the image's top row, a tint and a clip.
/// A triangle repeats its last corner. No texture means plain white.
/// </summary>
public struct UiQuad
{
    public Texture2D? Texture;
    public RenderTexture? RenderTexture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 T0;
    public Vector2 T1;
    public Vector2 T2;
    public Vector2 T3;
    public Color Color;

    /// <summary>Index into <see cref="UiDrawList.Clips"/>, or -1 for no clip.</summary>
    public int Clip;
}
