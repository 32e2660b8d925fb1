/*
 * Builds the interface pieces that the front-end screens have in common, each as new children
 * under a RectTransform the caller passes in. The methods keep no state; most return the component
 * they made so that the screen can wire or restyle it. Button puts the visuals and the caller's
 * behaviour on one object, and Icon and LabelOf later find their way from that behaviour through
 * the child names "Face" and "Label". Renaming those children would make both return null.
 * Decorative images have raycasts switched off so that they don't take taps meant for the
 * controls.
 */
using PocketParty.Engine.UI;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Common;

/// <summary>Pieces the front-end screens share: the backdrop, labels, chunky buttons with behaviours, coin pills.</summary>
public static class ScreenKit
{
    public static readonly Color BackdropColor = new(0.45f, 0.36f, 0.86f);
    public static readonly Color BackdropDeep = new(0.33f, 0.25f, 0.7f);
    public static readonly Color Purple = new(0.42f, 0.36f, 0.7f);
    public static readonly Color Red = new(0.95f, 0.33f, 0.36f);

    /// <summary>A full-screen backdrop with a few soft bubbles so the home screen never reads as a flat fill.</summary>
    public static void Backdrop(RectTransform root)
    {
        var bg = UiObjects.CreateChild(root, "Backdrop").Stretch();
        var image = bg.GameObject.AddComponent<Image>();
        image.Color = BackdropColor;
        image.RaycastTarget = false;
        Bubble(bg, new Vector2(0f, 1f), new Vector2(120f, -380f), 520f, 0.07f);
        Bubble(bg, new Vector2(1f, 0.5f), new Vector2(-60f, 200f), 640f, 0.06f);
        Bubble(bg, new Vector2(0f, 0f), new Vector2(200f, 420f), 420f, 0.05f);
        var floor = UiObjects.CreateChild(bg, "Floor").Stretch(0f, 0f, 0f, 0f);
        // Must follow Stretch, which anchors the floor to the whole backdrop; lowering the top
        // anchor then leaves the bottom 32 percent, about 614 units of a 1920 high screen.
        floor.AnchorMax = new Vector2(1f, 0.32f);
        var fi = floor.GameObject.AddComponent<Image>();
        fi.Color = BackdropDeep;
        fi.RaycastTarget = false;
    }

    private static void Bubble(RectTransform parent, Vector2 anchor, Vector2 pos, float size, float alpha)
    {
        var b = UiObjects.CreateChild(parent, "Bubble", anchor, new Vector2(size, size), pos);
        var i = b.GameObject.AddComponent<Image>();
        i.Sprite = PopupSprites.Circle;
        // White at a very low alpha only lifts the colour beneath: at 0.07 the backdrop's red goes
        // from 0.45 to about 0.49.
        i.Color = new Color(1f, 1f, 1f, alpha);
        i.RaycastTarget = false;
    }

    /// <summary>
    /// The given font size is the upper limit. Longer text shrinks to fit the rect, down to half of
    /// it, so a 64 label may go to 32.
    /// </summary>
    public static Text Label(RectTransform parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 pos, float fontSize, Color color)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, size, pos);
        var t = UiKit.Label(rect, text, fontSize, color);
        t.BestFit = true;
        t.MinSize = fontSize * 0.5f;
        t.MaxSize = fontSize;
        return t;
    }

    /// <summary>A chunky button carrying the behaviour <typeparamref name="T"/>.</summary>
    public static T Button<T>(RectTransform parent, string name, string label, Color color, Vector2 anchor, Vector2 size, Vector2 pos, float labelSize = 64f)
        where T : Behaviour, new()
    {
        // The behaviour is added last, to the same object that holds the button's visuals, so the
        // button is already built when it arrives. The returned component's Transform is therefore
        // the button's root, which Icon and LabelOf search from.
        var rect = UiObjects.CreateChild(parent, name, anchor, size, pos);
        UiKit.Button(rect, label, color, labelSize);
        return rect.GameObject.AddComponent<T>();
    }

    /// <summary>A white symbol on the face of a button built by <see cref="Button{T}"/>, inset from its edges.</summary>
    public static Image? Icon(Component button, Sprite sprite, float inset)
    {
        // Without a "Face" child there is nowhere to put the symbol, so the result is null and
        // nothing is created. Each successful call adds another "Icon" child and doesn't replace
        // an earlier one.
        if (button.Transform.Find("Face") is not { } face)
        {
            return null;
        }

        // The inset applies to all four sides: 20 on a face 120 wide leaves 80 for the picture,
        // which keeps its own proportions inside that space.
        var image = UiObjects.CreateChild(face, "Icon").Stretch(inset, inset, inset, inset).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The label of a button built by <see cref="Button{T}"/>.</summary>
    public static Text? LabelOf(Component button) => button.Transform.Find("Face")?.Find("Label")?.GameObject.GetComponent<Text>();

    /// <summary>A coin picture.</summary>
    public static Image Coin(RectTransform parent, Vector2 anchor, float size, Vector2 pos)
    {
        var rect = UiObjects.CreateChild(parent, "Coin", anchor, new Vector2(size, size), pos);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Coin;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The coin counter: a dark pill with a coin, the balance and a plus that leads to the shop.</summary>
    public static CoinInfor CoinCounter(RectTransform parent, Vector2 anchor, Vector2 pos)
    {
        var rect = UiObjects.CreateChild(parent, "CoinInfor", anchor, new Vector2(360f, 112f), pos);
        var bg = rect.GameObject.AddComponent<Image>();
        // The 112 repeats the rect's height above; change the two together.
        UiSprites.Pill(bg, 112f);
        bg.Color = new Color(0.12f, 0.1f, 0.28f, 0.6f);
        var button = rect.GameObject.AddComponent<Button>();
        // The pill itself is the button's graphic. The coin and the plus picture ignore raycasts,
        // so a tap on either reaches it.
        button.TargetGraphic = bg;
        // Added before the children because its wideCoinAmountWidth sizes the amount's rect below.
        var counter = rect.GameObject.AddComponent<CoinInfor>();
        Coin(rect, new Vector2(0f, 0.5f), 96f, new Vector2(10f, 0f));
        // The pivot on the left edge pins the amount's start at x 116, so a different width
        // extends it only to the right.
        var text = UiObjects.CreateChild(rect, "Amount").Place(new Vector2(0f, 0.5f), new Vector2(counter.wideCoinAmountWidth, 90f), new Vector2(116f, 0f), new Vector2(0f, 0.5f));
        // The "0" shows until something writes the balance to coinText.
        counter.coinText = UiKit.Label(text, "0", 60f, Color.White, TextAnchor.MiddleLeft);
        counter.coinText.BestFit = true;
        counter.coinText.MinSize = 30f;
        var plus = UiObjects.CreateChild(rect, "Plus", new Vector2(1f, 0.5f), new Vector2(80f, 80f), new Vector2(-50f, 0f));
        counter.plusImage = plus.GameObject.AddComponent<Image>();
        counter.plusImage.Sprite = PopupSprites.Circle;
        counter.plusImage.Color = UiKit.Go;
        counter.plusImage.RaycastTarget = false;
        UiKit.Label(plus, "Label", "+", 64f, Color.White);
        return counter;
    }
}
