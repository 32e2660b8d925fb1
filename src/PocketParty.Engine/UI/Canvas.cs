using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// A screen-space overlay: the root of a UI hierarchy, drawn over the 3D world. Canvases draw in ascending
/// <see cref="SortingOrder"/> (equal orders in the order they were enabled); the later one is on top and gets
/// the pointer first. A canvas inside another canvas is just part of its parent's drawing.
/// </summary>
public sealed class Canvas : Behaviour
{
    private RectTransform? rect;
    private CanvasScaler? scaler;
    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            UiSystem.Find(EngineContext.CurrentOrNull)?.MarkOrderDirty();
        }
    }

    public RectTransform RectTransform => rect ??= UiObjects.RectOf(GameObject);

    public CanvasScaler? Scaler => scaler is { IsAlive: true } ? scaler : scaler = GetComponent<CanvasScaler>();

    /// <summary>True when no ancestor has a canvas: this canvas is drawn and sorted on its own.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Window pixels per canvas unit, for the window's current size.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = EngineContext.Current.Screen;
            return ComputeScaleFactor(screen.Width, screen.Height);
        }
    }

    /// <summary>The window area the canvas covers, in pixels (origin top left): the whole window.</summary>
    public UiRect PixelRect
    {
        get
        {
            var screen = EngineContext.Current.Screen;
            return new UiRect(0f, 0f, screen.Width, screen.Height);
        }
    }

    /// <summary>The canvas's size in canvas units.</summary>
    public System.Numerics.Vector2 Size => RectTransform.Size;

    internal int EnableOrder;

    internal float ComputeScaleFactor(int screenWidth, int screenHeight) => Scaler?.ComputeScaleFactor(screenWidth, screenHeight) ?? 1f;

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UiSystem.For(EngineContext.Current).AddCanvas(this);

    protected override void OnDisable() => UiSystem.Find(EngineContext.CurrentOrNull)?.RemoveCanvas(this);
}
