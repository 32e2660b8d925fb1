/*
 * Supplies the shared colours and drawing helpers of the two daily reward layouts. Each helper
 * creates a child or adds components to a given rect, and returns the part the caller needs to
 * wire into a popup or cell. Images and labels made here ignore raycasts, so they can lie on a
 * button without taking its taps. Tick is composed from Disc and Bar; the others stand alone.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The pieces the daily-reward and collect cards are drawn with, so both read alike.</summary>
public static class RewardLayoutParts
{
    public static readonly Color Ink = new(0.25f, 0.22f, 0.35f);
    public static readonly Color Title = new(0.38f, 0.25f, 0.88f);
    public static readonly Color Go = new(0.33f, 0.78f, 0.36f);
    public static readonly Color Gold = new(1f, 0.74f, 0.16f);

    /// <summary>
    /// The text itself is left unset: callers assign Value, attach a term through Localize, or let
    /// a component fill it at run time.
    /// </summary>
    public static Text Label(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var t = UiObjects.CreateChild(parent, name, anchor, size, position).GameObject.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }

    public static LocalizedText Localize(Text text, string term)
    {
        // Adds the component to the text's own object and only stores the term; callers that need
        // parameters keep the returned component.
        var l = text.GameObject.AddComponent<LocalizedText>();
        l.text = text;
        l.term = term;
        return l;
    }

    public static Image Panel(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.RoundedPanel;
        // Slicing stretches the middle of the sprite and keeps its rounded corners in shape at any
        // panel size.
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Disc(RectTransform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        // The anchor is the parent's centre, so position is an offset from there.
        var rect = UiObjects.CreateChild(parent, name, new Vector2(0.5f, 0.5f), size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Circle;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A 3D menu model filmed into a <paramref name="size"/> rect centred on <paramref name="position"/>.</summary>
    public static UIPlayer Model(RectTransform parent, Vector2 size, Vector2 position, int textureSize)
    {
        var rect = UiObjects.CreateChild(parent, "UIPlayer", new Vector2(0.5f, 0.5f), size, position);
        var view = rect.GameObject.AddComponent<PreviewModel>();
        // Callers scale this with the rect: 512 for the 300 by 400 collect card, 256 for the 260
        // by 210 week cell.
        view.textureSize = textureSize;
        return view.Player;
    }

    /// <summary>A green disc with a white tick, drawn from two turned bars.</summary>
    public static RectTransform Tick(RectTransform parent, float size, Vector2 position)
    {
        // The bars become children of the disc, so the returned rect moves or hides the whole
        // mark.
        var disc = Disc(parent, "Tick", new Vector2(size, size), position, Go).RectTransform;
        // The short stroke falls to the right and the long one rises. For size 110 their centres
        // are (-13.2, -6.6) and (8.8, 2.2), and their centre lines cross at (-6.6, -13.2), which
        // forms the corner of the tick.
        Bar(disc, new Vector2(-size * 0.12f, -size * 0.06f), -45f, new Vector2(size * 0.3f, size * 0.11f));
        Bar(disc, new Vector2(size * 0.08f, size * 0.02f), 45f, new Vector2(size * 0.5f, size * 0.11f));
        return disc;
    }

    private static void Bar(RectTransform parent, Vector2 position, float degrees, Vector2 size)
    {
        var rect = UiObjects.CreateChild(parent, "Bar", new Vector2(0.5f, 0.5f), size, position);
        // Rotation turns around the pivot, so a centred pivot keeps the bar's middle at position
        // whatever the angle.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Transform.LocalRotation = Mathx.Euler(0f, 0f, degrees);
        // The pill is given the bar's thickness, so the rounding of its ends follows the tick's
        // size.
        var image = UiSprites.Pill(rect.GameObject.AddComponent<Image>(), size.Y);
        image.Color = Color.White;
        image.RaycastTarget = false;
    }
}
