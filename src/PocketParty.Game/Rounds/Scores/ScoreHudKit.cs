using PocketParty.Engine.UI;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>The pieces the round score and timer popups share, so that every round's HUD reads the same way.</summary>
public static class ScoreHudKit
{
    public static readonly Color Ink = Color.FromBytes(40, 34, 70);
    public static readonly Color TimerBack = Color.FromBytes(48, 40, 92);

    /// <summary>A dark pill with a clock dot and the seconds left in bold white (red when short).</summary>
    public static TimeFrame Timer(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, size, position);
        rect.Pivot = anchor;
        var back = rect.GameObject.AddComponent<Image>();
        UiSprites.Pill(back, size.Y);
        back.Color = TimerBack;
        back.RaycastTarget = false;

        // A little clock face on the left end, so the number reads as time and not as a score.
        var clock = UiObjects.CreateChild(rect, "Clock", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.62f, size.Y * 0.62f), new Vector2(size.Y * 0.5f, 0f));
        var face = clock.GameObject.AddComponent<Image>();
        face.Sprite = UiSprites.Ring(14);
        face.Color = Color.White;
        face.RaycastTarget = false;
        var hand = UiObjects.CreateChild(clock, "Hand", new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.07f, size.Y * 0.24f), new Vector2(0f, size.Y * 0.1f));
        var handImage = hand.GameObject.AddComponent<Image>();
        UiSprites.Pill(handImage, size.Y * 0.07f);
        handImage.Color = Color.White;
        handImage.RaycastTarget = false;

        var label = UiObjects.CreateChild(rect, "Time").Stretch(size.Y * 0.85f, 8f, 0f, 0f);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = size.Y * 0.58f;
        text.Wrap = false;
        text.Color = Color.White;
        text.RaycastTarget = false;

        var frame = rect.GameObject.AddComponent<TimeFrame>();
        frame.timeText = text;
        frame.frameBackground = back;
        return frame;
    }

    /// <summary>A white box with a thick border (tinted by <see cref="ScoreFrame.Init"/>) and a big dark number, over a soft shadow.</summary>
    public static ScoreFrame ScoreBox(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, size, position);

        // Children draw over their parent, so the shadow, the fill and the border are siblings in that order.
        var shadow = UiObjects.CreateChild(rect, "Shadow").Stretch(-6f, -6f, 2f, -14f);
        var shadowImage = shadow.GameObject.AddComponent<Image>();
        UiSprites.Panel(shadowImage, 34f);
        shadowImage.Color = new Color(0f, 0f, 0f, 0.22f);
        shadowImage.RaycastTarget = false;

        var fill = UiObjects.CreateChild(rect, "Fill").GameObject.AddComponent<Image>();
        UiSprites.Panel(fill, 34f);
        fill.Color = Color.White;
        fill.RaycastTarget = false;
        var border = UiObjects.CreateChild(rect, "Border").GameObject.AddComponent<Image>();
        UiSprites.Sliced(border, UiSprites.RoundedFrame(16), 34f);
        border.RaycastTarget = false;

        var label = UiObjects.CreateChild(rect, "Score").GameObject.AddComponent<Text>();
        label.FontSize = size.Y * 0.56f;
        label.Wrap = false;
        label.Color = Ink;
        label.RaycastTarget = false;

        var frame = rect.GameObject.AddComponent<ScoreFrame>();
        frame.scoreText = label;
        frame.borderImage = border;
        return frame;
    }
}
