using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// Fits a canvas designed for the portrait reference size to any window. Width and height are blended in log
/// space by <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height), so a window twice as wide and
/// twice as tall doubles the scale whatever the match.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 = match the width, 1 = match the height.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The factor in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Window pixels per canvas unit for a window of the given size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return ScaleFactor > 0f ? ScaleFactor : 1f;
        }

        if (ScaleMode == CanvasScaleMode.Expand)
        {
            return Expand(screenWidth, screenHeight, ReferenceResolution);
        }

        return Compute(screenWidth, screenHeight, ReferenceResolution, match);
    }

    public static float Expand(int screenWidth, int screenHeight, Vector2 reference)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }

    public static float Compute(int screenWidth, int screenHeight, Vector2 reference, float match)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || reference.X <= 0f || reference.Y <= 0f)
        {
            return 1f;
        }

        var logW = MathF.Log2(screenWidth / reference.X);
        var logH = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logW + ((logH - logW) * Math.Clamp(match, 0f, 1f)));
    }
}
