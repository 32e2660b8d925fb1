using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>Shows a camera's picture, carried by its reflect material, on a raw image.</summary>
public static class ReflectImage
{
    /// <summary>Clears what the image showed, then takes up the material's texture and its offset and scale afresh.</summary>
    public static void Apply(RawImage? image, Material? material)
    {
        if (image is not { IsAlive: true })
        {
            return;
        }

        image.RenderTexture = null;
        image.Texture = null;
        if (material is null)
        {
            return;
        }

        image.RenderTexture = material.MainTexture as RenderTexture;
        image.Texture = material.MainTexture as Texture2D;
        image.Color = material.Color;
        var o = material.MainTextureOffset;
        var s = material.MainTextureScale;
        image.UvRect = new UiRect(o.X, o.Y, s.X, s.Y);
    }
}
