using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// Ready-made widgets in the game's look: rounded panels with soft shadows, chunky buttons with a darker lip,
/// bold labels, switch toggles, pill sliders, dropdowns, text fields and scroll lists. Screens build from these
/// so that everything matches; each returns its control so the caller can wire it and tweak the style.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.17f, 0.18f, 0.26f);
    public static readonly Color Paper = Color.White;
    public static readonly Color Soft = new(0.93f, 0.94f, 0.98f);
    public static readonly Color Accent = new(0.25f, 0.62f, 1f);
    public static readonly Color Go = new(0.33f, 0.8f, 0.36f);
    public static readonly Color Warm = new(1f, 0.62f, 0.2f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>A colour darkened by <paramref name="k"/> (the lip under a button, a pressed shade).</summary>
    public static Color Darker(Color c, float k = 0.75f) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A rounded panel with a soft shadow under it.</summary>
    public static Image Panel(RectTransform rect, Color color, float corner = 48f, float shadow = 0.28f)
    {
        if (shadow > 0f)
        {
            var s = UiObjects.CreateChild(rect, "Shadow").Stretch(-34f, -34f, -22f, -50f);
            var si = UiSprites.Sliced(s.GameObject.AddComponent<Image>(), UiSprites.SoftShadow(), corner + 40f);
            si.Color = new Color(0.05f, 0.08f, 0.2f, shadow);
            si.RaycastTarget = false;
            s.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        }

        var face = UiObjects.CreateChild(rect, "Face").Stretch();
        face.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = UiSprites.Panel(face.GameObject.AddComponent<Image>(), corner);
        image.Color = color;
        image.RaycastTarget = false;

        // The panel itself catches pointers so that presses on it do not fall through to what lies behind.
        var hit = rect.GameObject.GetComponent<Image>() ?? rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        return image;
    }

    /// <summary>A bold label filling its rect.</summary>
    public static Text Label(RectTransform rect, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = rect.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        t.RaycastTarget = false;
        return t;
    }

    public static Text Label(Component parent, string name, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter) =>
        Label(UiObjects.CreateChild(parent, name), text, size, color, align);

    /// <summary>A chunky button: a coloured face over a darker lip, a white label with a soft shadow. Pill-shaped unless a corner is given.</summary>
    public static Button Button(RectTransform rect, string label, Color color, float labelSize = 52f, float corner = -1f)
    {
        var h = rect.SizeDelta.Y > 0f ? rect.SizeDelta.Y : 120f;
        var radius = corner >= 0f ? corner : h * 0.5f;
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;

        var lip = UiObjects.CreateChild(rect, "Lip").Stretch(0f, 0f, 12f, -2f);
        UiSprites.Sliced(lip.GameObject.AddComponent<Image>(), UiSprites.RoundedRect(), radius).Color = Darker(color, 0.7f);
        lip.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var face = UiObjects.CreateChild(rect, "Face").Stretch(0f, 0f, 0f, 10f);
        var faceImage = UiSprites.Sliced(face.GameObject.AddComponent<Image>(), UiSprites.RoundedRect(), radius);
        faceImage.Color = color;
        faceImage.RaycastTarget = false;

        var gloss = UiObjects.CreateChild(face, "Gloss").Stretch(radius * 0.35f, radius * 0.35f, 8f, h * 0.45f);
        var glossImage = UiSprites.Sliced(gloss.GameObject.AddComponent<Image>(), UiSprites.RoundedRect(), MathF.Max(4f, radius * 0.6f));
        glossImage.Color = new Color(1f, 1f, 1f, 0.22f);
        glossImage.RaycastTarget = false;

        if (label.Length > 0)
        {
            var text = Label(face, "Label", label, labelSize, Color.White);
            text.ShadowOffset = new Vector2(0f, -4f);
            text.ShadowColor = new Color(0f, 0f, 0f, 0.28f);
            text.BestFit = true;
            text.MinSize = labelSize * 0.5f;
            text.Wrap = false;
            text.RectTransform.Stretch(16f, 16f, 0f, 0f);
        }

        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        return button;
    }

    /// <summary>An on/off switch: a pill track that turns the accent colour when on, with a round knob.</summary>
    public static Toggle Switch(RectTransform rect, bool on, Color onColor)
    {
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var track = UiObjects.CreateChild(rect, "Track");
        var trackImage = UiSprites.Pill(track.GameObject.AddComponent<Image>(), rect.SizeDelta.Y);
        trackImage.Color = new Color(0.8f, 0.82f, 0.88f);
        trackImage.RaycastTarget = false;
        var fill = UiObjects.CreateChild(rect, "On");
        var fillImage = UiSprites.Pill(fill.GameObject.AddComponent<Image>(), rect.SizeDelta.Y);
        fillImage.Color = onColor;
        fillImage.RaycastTarget = false;
        var knob = UiObjects.CreateChild(rect, "Knob");
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Sprite = UiSprites.Circle();
        knobImage.RaycastTarget = false;
        var toggle = rect.GameObject.AddComponent<SwitchToggle>();
        toggle.Knob = knob;
        toggle.Graphic = fillImage;
        toggle.TargetGraphic = trackImage;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>A slider: a pill track, a coloured fill and a round white handle.</summary>
    public static Slider Slider(RectTransform rect, float value, Color fillColor)
    {
        var h = rect.SizeDelta.Y > 0f ? rect.SizeDelta.Y : 60f;
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var track = UiObjects.CreateChild(rect, "Track").Stretch(0f, 0f, h * 0.3f, h * 0.3f);
        var trackImage = UiSprites.Pill(track.GameObject.AddComponent<Image>(), h * 0.4f);
        trackImage.Color = new Color(0.84f, 0.86f, 0.92f);
        trackImage.RaycastTarget = false;
        // The fill ends under the handle's centre, which travels half a handle in from each end.
        var fillArea = UiObjects.CreateChild(track, "Fill Area").Stretch(h * 0.5f, h * 0.5f, 0f, 0f);
        var fill = UiObjects.CreateChild(fillArea, "Fill").Stretch(-h * 0.5f, 0f, 0f, 0f);
        var fillImage = UiSprites.Pill(fill.GameObject.AddComponent<Image>(), h * 0.4f);
        fillImage.Color = fillColor;
        fillImage.RaycastTarget = false;
        var handleArea = UiObjects.CreateChild(rect, "Handle Area").Stretch(h * 0.5f, h * 0.5f, 0f, 0f);
        var handle = UiObjects.CreateChild(handleArea, "Handle");
        handle.SizeDelta = new Vector2(h, 0f);
        var handleShadow = UiObjects.CreateChild(handle, "Shadow").Stretch(-4f, -4f, 4f, -10f);
        var hs = handleShadow.GameObject.AddComponent<Image>();
        hs.Sprite = UiSprites.Circle();
        hs.Color = new Color(0f, 0f, 0.1f, 0.22f);
        hs.RaycastTarget = false;
        var knob = UiObjects.CreateChild(handle, "Knob");
        var hi = knob.GameObject.AddComponent<Image>();
        hi.Sprite = UiSprites.Circle();
        hi.RaycastTarget = false;
        var dot = UiObjects.CreateChild(handle, "Dot").Stretch(h * 0.32f, h * 0.32f, h * 0.32f, h * 0.32f);
        var di = dot.GameObject.AddComponent<Image>();
        di.Sprite = UiSprites.Circle();
        di.Color = fillColor;
        di.RaycastTarget = false;
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = hi;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A dropdown: a soft rounded box with the chosen option's text and a chevron.</summary>
    public static Dropdown Dropdown(RectTransform rect, IEnumerable<string> options, float textSize = 44f)
    {
        var bg = UiSprites.Panel(rect.GameObject.AddComponent<Image>(), 30f);
        bg.Color = Soft;
        var caption = Label(rect, "Label", string.Empty, textSize, Ink, TextAnchor.MiddleLeft);
        caption.RectTransform.Stretch(36f, 100f, 0f, 0f);
        caption.Wrap = false;
        var arrow = UiObjects.CreateChild(rect, "Arrow").Place(new Vector2(1f, 0.5f), new Vector2(56f, 56f), new Vector2(-30f, 0f), new Vector2(1f, 0.5f));
        var ai = arrow.GameObject.AddComponent<Image>();
        ai.Sprite = UiSprites.Circle();
        ai.Color = Accent;
        ai.RaycastTarget = false;
        Label(arrow, "Chevron", "v", 34f, Color.White);
        var dropdown = rect.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.TargetGraphic = bg;
        dropdown.PressedScale = 0.98f;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A text field: a soft rounded box, the text on the left, a grey placeholder while empty.</summary>
    public static InputField InputField(RectTransform rect, string placeholder, float textSize = 44f)
    {
        var bg = UiSprites.Panel(rect.GameObject.AddComponent<Image>(), 30f);
        bg.Color = Soft;
        var text = Label(rect, "Text", string.Empty, textSize, Ink, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(36f, 36f, 0f, 0f);
        text.Wrap = false;
        text.Bold = false;
        var hint = Label(rect, "Placeholder", placeholder, textSize, new Color(0.55f, 0.57f, 0.65f), TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch(36f, 36f, 0f, 0f);
        hint.Wrap = false;
        hint.Bold = false;
        var field = rect.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.TargetGraphic = bg;
        field.PressedScale = 0.98f;
        return field;
    }

    /// <summary>
    /// A small key cap in a control's corner naming its keyboard key ("W", "Space"), and the binding that makes
    /// the key work the control.
    /// </summary>
    public static Text KeyCap(Selectable control, PocketParty.Engine.Input.Key key, string caption, float size = 64f)
    {
        control.GameObject.AddComponent<KeyBinding>().Key = key;
        var cap = UiObjects.CreateChild(control, "Key Cap").Place(new Vector2(1f, 0f), new Vector2(MathF.Max(size, caption.Length * size * 0.42f + (size * 0.4f)), size), Vector2.Zero, new Vector2(0.8f, 0.3f));
        var lip = UiObjects.CreateChild(cap, "Lip").Stretch(0f, 0f, 4f, -4f);
        var li = UiSprites.Sliced(lip.GameObject.AddComponent<Image>(), UiSprites.RoundedRect(), size * 0.25f);
        li.Color = new Color(0.55f, 0.58f, 0.68f);
        li.RaycastTarget = false;
        var faceRect = UiObjects.CreateChild(cap, "Face");
        var face = UiSprites.Sliced(faceRect.GameObject.AddComponent<Image>(), UiSprites.RoundedRect(), size * 0.25f);
        face.Color = new Color(0.97f, 0.97f, 1f);
        face.RaycastTarget = false;
        var text = Label(faceRect, "Key", caption, size * 0.55f, Ink);
        text.Wrap = false;
        return text;
    }

    /// <summary>A vertical scroll list: a masked viewport and a content column that grows with its rows.</summary>
    public static ScrollRect ScrollList(RectTransform rect, float spacing = 16f)
    {
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        rect.GameObject.AddComponent<RectMask>();
        var content = UiObjects.CreateChild(rect, "Content").Place(new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1f));
        content.AnchorMax = new Vector2(1f, 1f);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildForceExpandWidth = true;
        column.Padding = new RectOffset(8f, 8f, 8f, 8f);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = rect.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = rect;
        return scroll;
    }
}
