using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>The one UI canvas every popup lives under.</summary>
public sealed class SharedCanvas : Behaviour
{
    public Canvas? canvas;

    /// <summary>The canvas rectangle: the parent of every popup.</summary>
    public RectTransform? rectTransform;

    /// <summary>The canvas size in reference units; zero when the rectangle is missing.</summary>
    public Vector2 CanvasSize => rectTransform is { IsAlive: true } r ? r.Size : Vector2.Zero;

    public float CanvasScaleFactor => canvas is { IsAlive: true } c ? c.ScaleFactor : 1f;

    protected override void Awake()
    {
        canvas ??= GetComponent<Canvas>();
        rectTransform ??= GetComponent<RectTransform>();
    }
}
