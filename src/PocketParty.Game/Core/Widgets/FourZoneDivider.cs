using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Core.Widgets;

/// <summary>
/// Splits the screen into four players' zones once, when it wakes: on a long screen (narrower than 9:16) the
/// zones stack in halves top and bottom, otherwise they sit side by side left and right.
/// </summary>
public sealed class FourZoneDivider : Behaviour
{
    public const float LongScreenRatio = 0.5625f;

    public RectTransform? zone1;
    public RectTransform? zone2;
    public RectTransform? zone3;
    public RectTransform? zone4;

    protected override void Awake()
    {
        var screen = EngineContext.Current.Screen;
        var r = screen.Height == 0 ? 1f : (float)screen.Width / screen.Height;
        var c = UIManager.Instance?.sharedCanvas?.CanvasSize ?? Vector2.Zero;
        if (r < LongScreenRatio)
        {
            SetTop(zone1, c.Y / 2f);
            SetTop(zone3, c.Y / 2f);
            SetBottom(zone2, c.Y / 2f);
            SetBottom(zone4, c.Y / 2f);
        }
        else
        {
            SetRight(zone1, c.X / 2f);
            SetRight(zone4, c.X / 2f);
            SetLeft(zone2, c.X / 2f);
            SetLeft(zone3, c.X / 2f);
        }
    }

    private static void SetTop(RectTransform? rt, float v)
    {
        if (rt is not null)
        {
            rt.OffsetMax = new Vector2(rt.OffsetMax.X, -v);
        }
    }

    private static void SetBottom(RectTransform? rt, float v)
    {
        if (rt is not null)
        {
            rt.OffsetMin = new Vector2(rt.OffsetMin.X, v);
        }
    }

    private static void SetRight(RectTransform? rt, float v)
    {
        if (rt is not null)
        {
            rt.OffsetMax = new Vector2(-v, rt.OffsetMax.Y);
        }
    }

    private static void SetLeft(RectTransform? rt, float v)
    {
        if (rt is not null)
        {
            rt.OffsetMin = new Vector2(v, rt.OffsetMin.Y);
        }
    }
}
