/*
 * Builds the object tree of the settings card and wires it to SettingPopup. Build lays the rows
 * out from the top with a running y, and small helpers make the panels, labels, switches and
 * hidden buttons. The layout sets only looks and references: the toggles and the language dropdown
 * load their saved values when they are enabled, and SettingPopup fills in the version.
 * BuildSwitch is public and needs only a sized rectangle, so it also works apart from the rows.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Setting;

/// <summary>
/// The settings card: a title, four switch rows, the language list and the version line. The two hidden buttons
/// sit over the title's left end and the version line's right end, where nobody taps by chance.
/// </summary>
public sealed class SettingPopupLayout : IPopupLayout
{
    private static readonly Color Ink = new(0.25f, 0.22f, 0.35f);
    private static readonly Color Row = new(0.95f, 0.92f, 1f);
    private static readonly Color Title = new(0.38f, 0.25f, 0.88f);
    private static readonly Color OnColor = new(0.33f, 0.8f, 0.36f);
    private static readonly Color OffColor = new(0.93f, 0.38f, 0.42f);

    public string TemplateName => "SettingPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<SettingPopup>(root, new Vector2(940f, 1420f), tapBackgroundToClose: true, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;

        var title = Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(940f, 700f), 120f), new Vector2(0f, -90f), 80f, Title);
        Localize(title, "Settings");

        // Offsets count down from the card's top edge. The rows sit at -250, -440, -630 and -820;
        // a step of 190 leaves 30 between rows that are 160 high. The taller language row follows
        // at -1040.
        var y = -250f;
        AddSwitchRow<SoundToggle>(panel, "Sound", y);
        // The assignment inside the argument moves y for the rows after it too, so taking out or
        // reordering a row shifts those below.
        AddSwitchRow<MusicToggle>(panel, "Music", y -= 190f);
        AddSwitchRow<VibrationToggle>(panel, "Vibration", y -= 190f);
        AddSwitchRow<GraphicToggle>(panel, "High graphics", y -= 190f);

        var language = RowPanel(panel, "Language", y -= 220f, 230f);
        var languageLabel = Label(language, "Label", new Vector2(0.5f, 1f), new Vector2(780f, 70f), new Vector2(0f, -18f), 46f, Ink);
        Localize(languageLabel, "Language");
        var listRect = UiObjects.CreateChild(language, "LanguageList", new Vector2(0.5f, 0f), new Vector2(780f, 110f), new Vector2(0f, 28f));
        // Starts empty, because LanguageSwitcherDropdown fills in the options when it is enabled.
        var list = UiKit.Dropdown(listRect, [], 46f);
        list.MaxVisibleItems = 7;
        list.ItemFontSize = 46f;
        // At 72 by 48 the image keeps the 3 to 2 shape of the painted flags. It ends at 30 + 72 =
        // 102, and the caption text starts at 130, clear of it.
        var flag = UiObjects.CreateChild(listRect, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(72f, 48f), new Vector2(30f, 0f), new Vector2(0f, 0.5f));
        var flagImage = flag.GameObject.AddComponent<Image>();
        flagImage.RaycastTarget = false;
        list.CaptionImage = flagImage;
        list.CaptionText!.RectTransform.Stretch(130f, 100f, 0f, 0f);
        listRect.GameObject.AddComponent<LanguageSwitcherDropdown>();

        var version = Label(panel, "Version", new Vector2(0.5f, 0f), new Vector2(700f, 70f), new Vector2(0f, 70f), 38f, new Color(Ink.r, Ink.g, Ink.b, 0.55f));
        // SettingPopup.Init sets the VALUE parameter on this text; without the reference it skips
        // the version.
        popup.versionParamManager = Localize(version, "Version");

        // Uses the title's height offset of -90, and the second button uses the version line's 70,
        // so each lies over its text.
        var step1 = HiddenButton(panel, "CheatStep1", new Vector2(0f, 1f), new Vector2(110f, -90f));
        // The button reports its taps through this reference, and without it they would go
        // uncounted.
        step1.GameObject.AddComponent<CheatStep1Button>().popup = popup;
        var step2 = HiddenButton(panel, "CheatStep2", new Vector2(1f, 0f), new Vector2(-110f, 70f));
        step2.GameObject.AddComponent<CheatStep2Button>().popup = popup;
    });

    /// <summary>
    /// The term serves both as the start of the row's object name and as the translation key of its
    /// label, so changing it changes the text shown.
    /// </summary>
    private static void AddSwitchRow<T>(RectTransform panel, string term, float y)
        where T : SmoothToggle, new()
    {
        var row = RowPanel(panel, term, y, 160f);
        var label = Label(row, "Label", new Vector2(0f, 0.5f), new Vector2(520f, 100f), new Vector2(50f, 0f), 52f, Ink);
        label.Alignment = TextAnchor.MiddleLeft;
        Localize(label, term);
        var rect = UiObjects.CreateChild(row, "Switch", new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-40f, 0f));
        BuildSwitch<T>(rect);
    }

    /// <summary>A sliding switch on <paramref name="rect"/>: a pill track, a white knob and its two rest anchors.</summary>
    public static T BuildSwitch<T>(RectTransform rect)
        where T : SmoothToggle, new()
    {
        // The size must be set beforehand and be wider than high. For 200 by 100, travel is 50, so
        // the knob rests 50 left or right of the middle, and its 84 leaves 8 of track around it.
        var h = rect.SizeDelta.Y;
        var travel = (rect.SizeDelta.X - h) * 0.5f;
        var track = UiObjects.CreateChild(rect, "Track");
        var trackImage = UiSprites.Pill(track.GameObject.AddComponent<Image>(), h);
        trackImage.Color = OffColor;
        var off = UiObjects.CreateChild(rect, "OffAnchor", new Vector2(0.5f, 0.5f), new Vector2(h, h), new Vector2(-travel, 0f));
        var on = UiObjects.CreateChild(rect, "OnAnchor", new Vector2(0.5f, 0.5f), new Vector2(h, h), new Vector2(travel, 0f));
        // Starts at the off anchor, matching the track's off colour, until the toggle shows its
        // real state.
        var knob = UiObjects.CreateChild(rect, "Knob", new Vector2(0.5f, 0.5f), new Vector2(h - 16f, h - 16f), new Vector2(-travel, 0f));
        // Shadow and face are children of the knob, so they move along when it slides.
        var shadow = UiObjects.CreateChild(knob, "Shadow").Stretch(-2f, -2f, 6f, -8f);
        var shadowImage = shadow.GameObject.AddComponent<Image>();
        shadowImage.Sprite = UiSprites.Circle();
        shadowImage.Color = new Color(0f, 0f, 0.1f, 0.2f);
        shadowImage.RaycastTarget = false;
        var face = UiObjects.CreateChild(knob, "Face");
        var faceImage = face.GameObject.AddComponent<Image>();
        faceImage.Sprite = UiSprites.Circle();
        faceImage.RaycastTarget = false;

        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        var smooth = rect.GameObject.AddComponent<T>();
        smooth.checkMark = knob;
        // The track is both the toggle's target graphic and the image that gets the on and off
        // colours.
        smooth.pivotImage = trackImage;
        smooth.checkMarkOnPosition = on;
        smooth.checkMarkOffPosition = off;
        smooth.onColor = OnColor;
        smooth.offColor = OffColor;
        return smooth;
    }

    private static RectTransform RowPanel(RectTransform panel, string name, float y, float height)
    {
        var row = UiObjects.CreateChild(panel, name + "Row", new Vector2(0.5f, 1f), new Vector2(840f, height), new Vector2(0f, y));
        var image = row.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.RoundedPanel;
        image.Type = ImageType.Sliced;
        image.Color = Row;
        image.RaycastTarget = false;
        return row;
    }

    private static RectTransform HiddenButton(RectTransform panel, string name, Vector2 anchor, Vector2 position)
    {
        var rect = UiObjects.CreateChild(panel, name, anchor, new Vector2(160f, 120f), position);
        // A clear image draws nothing but still gives the button an area that taps can hit.
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var button = rect.GameObject.AddComponent<Button>();
        // No shrinking and no tint, so a press gives no visible sign that a button is there.
        button.PressedScale = 1f;
        button.TintTransition = false;
        return rect;
    }

    private static LocalizedText Localize(Text text, string term)
    {
        // The term is only stored here; the translated text is put in later by LocalizedText.
        var l = text.GameObject.AddComponent<LocalizedText>();
        l.text = text;
        l.term = term;
        return l;
    }

    private static Text Label(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var t = UiObjects.CreateChild(parent, name, anchor, size, position).GameObject.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }
}
