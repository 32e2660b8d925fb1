using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The pieces the daily-reward and collect cards are drawn with, so both read alike.</summary>
public static class RewardLayoutParts
{
    public static readonly Color Ink = new(0.25f, 0.22f, 0.35f);
    public static readonly Color Title = new(0.38f, 0.25f, 0.88f);
    public static readonly Color Go = new(0.33f, 0.78f, 0.36f);
    public static readonly Color Gold = new(1f, 0.74f, 0.16f);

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
        var l = text.GameObject.AddComponent<LocalizedText>();
        l.text = text;
        l.term = term;
        return l;
    }

    public static Image Panel(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.RoundedPanel;
        image.Type = ImageType.Sliced;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Disc(RectTransform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(0.5f, 0.5f), size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Circle;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat character, <paramref name="height"/> units tall, centred on <paramref name="position"/>.</summary>
    public static SkinFigure Figure(RectTransform parent, float height, Vector2 position)
    {
        var rect = UiObjects.CreateChild(parent, "Figure", new Vector2(0.5f, 0.5f), new Vector2(height * 0.7f, height), position);
        var figure = rect.GameObject.AddComponent<SkinFigure>();
        var bodyRect = UiObjects.CreateChild(rect, "Body", new Vector2(0.5f, 0f), new Vector2(height * 0.62f, height * 0.55f), Vector2.Zero);
        figure.body = UiSprites.Pill(bodyRect.GameObject.AddComponent<Image>(), height * 0.5f);
        figure.body.RaycastTarget = false;
        figure.head = Disc(rect, "Head", new Vector2(height * 0.46f, height * 0.46f), new Vector2(0f, height * 0.2f), Color.White);
        var bandRect = UiObjects.CreateChild(rect, "Band", new Vector2(0.5f, 0.5f), new Vector2(height * 0.5f, height * 0.13f), new Vector2(0f, height * 0.36f));
        figure.band = UiSprites.Pill(bandRect.GameObject.AddComponent<Image>(), height * 0.13f);
        figure.band.RaycastTarget = false;
        var eyes = UiObjects.CreateChild(rect, "Eyes", new Vector2(0.5f, 0.5f), new Vector2(height * 0.24f, height * 0.07f), new Vector2(0f, height * 0.2f));
        Disc(eyes, "Left", new Vector2(height * 0.07f, height * 0.07f), new Vector2(-height * 0.08f, 0f), Ink);
        Disc(eyes, "Right", new Vector2(height * 0.07f, height * 0.07f), new Vector2(height * 0.08f, 0f), Ink);
        return figure;
    }

    /// <summary>A green disc with a white tick, drawn from two turned bars.</summary>
    public static RectTransform Tick(RectTransform parent, float size, Vector2 position)
    {
        var disc = Disc(parent, "Tick", new Vector2(size, size), position, Go).RectTransform;
        Bar(disc, new Vector2(-size * 0.12f, -size * 0.06f), -45f, new Vector2(size * 0.3f, size * 0.11f));
        Bar(disc, new Vector2(size * 0.08f, size * 0.02f), 45f, new Vector2(size * 0.5f, size * 0.11f));
        return disc;
    }

    private static void Bar(RectTransform parent, Vector2 position, float degrees, Vector2 size)
    {
        var rect = UiObjects.CreateChild(parent, "Bar", new Vector2(0.5f, 0.5f), size, position);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Transform.LocalRotation = Mathx.Euler(0f, 0f, degrees);
        var image = UiSprites.Pill(rect.GameObject.AddComponent<Image>(), size.Y);
        image.Color = Color.White;
        image.RaycastTarget = false;
    }
}
