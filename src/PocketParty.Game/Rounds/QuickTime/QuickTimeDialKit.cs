/*
 * Assembles a timing dial from nested UI objects and returns its QuickTimeParameter at rest. Build
 * hangs each zone image on the one before it, so a zone's turn carries the zones inside it, then
 * adds the arrow and hub. Zone makes only unsized radial images; the dial component's SetSize
 * gives them their fill and turn. The arrow stands still until StartRotate is called.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>
/// Builds a quick-time dial: a dark disc, the arc as a thin ring, the good zone as a thick ring over it, the
/// perfect zone as a solid wedge inside the good zone, all three in one colour (the slot's), and a white arrow
/// turning about the centre. The zones are laid out and the ranges stored here, once.
/// </summary>
public static class QuickTimeDialKit
{
    /// <summary>
    /// Percentages are shares of the enclosing zone, and positions slide a zone through the room
    /// left over. With the defaults the arc runs from 0 to -180 degrees, the good zone (0.4 * 0.5 =
    /// 0.2 of a turn) from -54 to -126, and the perfect zone (0.35 * 0.2 = 0.07) from -77.4 to
    /// -102.6.
    /// </summary>
    public static QuickTimeParameter Build(RectTransform parent, string name, Vector2 anchor, Vector2 position, float diameter,
        float size = 0.5f, float goodZonePercentage = 0.4f, float goodZonePosition = 0.5f, float perfectZonePercentage = 0.35f, float perfectZonePosition = 0.5f, float duration = 0.9f)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, new Vector2(diameter, diameter), position);
        var group = rect.GameObject.AddComponent<CanvasGroup>();

        var disc = rect.GameObject.AddComponent<Image>();
        disc.Sprite = UiSprites.Circle();
        disc.Color = new Color(0.12f, 0.1f, 0.24f, 0.72f);
        disc.RaycastTarget = false;

        var main = Zone(rect, "MainColor", UiSprites.Ring(10), 0.04f);
        var good = Zone(main.GetComponent<RectTransform>()!, "GoodZone", UiSprites.Ring(30), 0f);
        var perfect = Zone(good.GetComponent<RectTransform>()!, "PerfectZone", UiSprites.Circle(), 0.12f);
        // Holds until SetColor paints the three zones alike.
        perfect.Color = Color.White;

        var pivot = UiObjects.CreateChild(rect, "ArrowPlacement", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var arrowRect = UiObjects.CreateChild(pivot, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.09f, diameter * 0.5f), Vector2.Zero);
        // Pivoting near the tail puts that point on the dial's centre, so turning the parent
        // sweeps the tip round while hit and miss animations scale only this child.
        arrowRect.Pivot = new Vector2(0.5f, 0.06f);
        var arrowImage = arrowRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(arrowImage, diameter * 0.09f);
        arrowImage.Color = Color.White;
        arrowImage.RaycastTarget = false;
        var arrow = arrowRect.GameObject.AddComponent<QuickTimeArrow>();
        arrow.arrowImage = arrowImage;

        var hub = UiObjects.CreateChild(rect, "Hub", new Vector2(0.5f, 0.5f), new Vector2(diameter * 0.16f, diameter * 0.16f), Vector2.Zero).GameObject.AddComponent<Image>();
        hub.Sprite = UiSprites.Circle();
        hub.Color = Color.White;
        hub.RaycastTarget = false;

        var dial = rect.GameObject.AddComponent<QuickTimeParameter>();
        dial.mainColor = main;
        dial.goodZone = good;
        dial.perfectZone = perfect;
        dial.arrowPlacement = pivot;
        dial.arrow = arrow;
        dial.canvasGroup = group;
        dial.duration = duration;
        dial.size = size;
        dial.goodZonePercentage = goodZonePercentage;
        dial.goodZonePosition = goodZonePosition;
        dial.perfectZonePercentage = perfectZonePercentage;
        dial.perfectZonePosition = perfectZonePosition;
        // Needs the images and shares assigned above, as it derives fills, turns and hit ranges
        // from them; Refresh then rests the arrow at the range's start.
        dial.SetSize();
        dial.Refresh();
        return dial;
    }

    /// <summary>
    /// The inset is a fraction of the parent cut from each side, so 0.12 leaves 76% of its width.
    /// </summary>
    private static Image Zone(RectTransform parent, string name, Sprite sprite, float inset)
    {
        var rect = UiObjects.CreateChild(parent, name);
        rect.AnchorMin = new Vector2(inset, inset);
        rect.AnchorMax = new Vector2(1f - inset, 1f - inset);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // Top and clockwise match the dial's angles: 0 is straight up and the arc runs negative.
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = true;
        image.RaycastTarget = false;
        return image;
    }
}
