/*
 * Builds the tutorial card and, as a second template, the row for one page. Build hands
 * TutorialPopup its three texts, the column that holds the pages and the row template; the popup
 * makes the rows itself at each show. The texts stay empty here, since the popup and each
 * ItemTutorialStep fill them in.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Tutorial;

/// <summary>A card with the minigame's name and one row per how-to-play page; a tap anywhere closes it.</summary>
public sealed class TutorialPopupLayout : IPopupLayout
{
    private static readonly Color Ink = new(0.25f, 0.22f, 0.35f);

    public string TemplateName => "TutorialPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<TutorialPopup>(root, new Vector2(940f, 1180f), tapBackgroundToClose: true, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;

        popup.titleText = Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(940f, 860f), 110f), new Vector2(0f, -55f), 76f, new Color(0.38f, 0.25f, 0.88f));
        popup.subtitleText = Label(panel, "Subtitle", new Vector2(0.5f, 1f), new Vector2(860f, 70f), new Vector2(0f, -165f), 44f, Ink);
        popup.hintText = Label(panel, "Hint", new Vector2(0.5f, 0f), new Vector2(860f, 70f), new Vector2(0f, 70f), 40f, new Color(Ink.r, Ink.g, Ink.b, 0.6f));

        // The insets leave 860 by 820 between the subtitle and the hint. Two rows of 360 with the
        // spacing of 30 take 750; a third would need 1140.
        var pages = UiObjects.CreateChild(panel, "Pages").Stretch(40f, 40f, 230f, 130f);
        var column = pages.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 30f;
        // Rows keep the height of 360 that their template sets.
        column.ControlChildHeight = false;
        popup.itemPlacement = pages.Transform;
        popup.itemTutorialStepPrefab = StepTemplate();
    });

    private static Template StepTemplate() => Template.Of("ItemTutorialStep", root =>
    {
        var rect = UiObjects.RectOf(root);
        rect.SizeDelta = new Vector2(860f, 360f);
        var row = root.AddComponent<Image>();
        row.Sprite = PopupSprites.RoundedPanel;
        row.Type = ImageType.Sliced;
        row.Color = new Color(0.93f, 0.9f, 1f);
        // Row, picture and labels do not catch taps, so they cannot keep one from the popup's own
        // tap handling.
        row.RaycastTarget = false;
        var step = root.AddComponent<ItemTutorialStep>();

        // Centred at 170 from the left, the picture spans 40 to 300.
        var picture = UiObjects.CreateChild(rect, "Illustration").Place(new Vector2(0f, 0.5f), new Vector2(260f, 260f), new Vector2(170f, 0f), new Vector2(0.5f, 0.5f));
        step.illustrationImage = picture.GameObject.AddComponent<Image>();
        step.illustrationImage.RaycastTarget = false;

        step.descriptionText = Label(rect, "Description", new Vector2(1f, 0.5f), new Vector2(520f, 320f), new Vector2(-290f, 0f), 46f, Ink);
        // With the pivot in the middle, -290 places the text's centre: it spans 310 to 830 of the
        // row's 860, clear of the picture.
        step.descriptionText.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        step.descriptionText.Alignment = TextAnchor.MiddleLeft;
        // Long translations shrink to fit the box; MaxSize keeps short ones from growing past 46.
        step.descriptionText.BestFit = true;
        step.descriptionText.MaxSize = 46f;
    });

    private static Text Label(RectTransform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var t = UiObjects.CreateChild(parent, name, anchor, size, position).GameObject.AddComponent<Text>();
        t.FontSize = fontSize;
        t.Color = color;
        t.RaycastTarget = false;
        return t;
    }
}
