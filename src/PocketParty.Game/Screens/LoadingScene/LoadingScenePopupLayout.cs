/*
 * Builds the template of the full-screen loading cover: a gradient background, an animated text
 * and a progress bar. The callback creates the objects under the popup's root, wires the text to
 * its animation and the fill to its bar, and gives both to the popup. Progress then flows from the
 * popup's SetProgress through the bar's Value to the fill's right anchor.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow.SceneContent;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.LoadingScene;

/// <summary>A full-screen cover over the party gradient: the animated loading text and the bar.</summary>
public sealed class LoadingScenePopupLayout : IPopupLayout
{
    public string TemplateName => "LoadingScenePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        // No card size is passed, so the content below hangs from the root and not from a panel.
        var parts = PopupLayoutKit.Build<LoadingScenePopup>(root, null, dim: false);
        var popup = parts.Popup;

        // A scene change happens with the game's input blocked: the cover takes every touch.
        var bg = UiObjects.CreateChild(parts.Root, "Background").GameObject.AddComponent<Image>();
        bg.Sprite = LoadingArt.Gradient(new Color(0.38f, 0.25f, 0.88f), new Color(1f, 0.45f, 0.55f));
        bg.Transform.SetAsFirstSibling();
        var fade = bg.GameObject.AddComponent<PopupItemFade>();
        fade.showAlpha = 1f;
        fade.hideAlpha = 0f;
        fade.timeShow = 0.15f;
        fade.timeHide = 0.25f;

        var label = UiObjects.CreateChild(parts.Root, "LoadingText", new Vector2(0.5f, 0.5f), new Vector2(900f, 100f), new Vector2(0f, 90f));
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 60f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -4f);
        text.RaycastTarget = false;
        // The animation gets its Text here, so its Start needs no lookup; it writes the wording
        // itself, which is why none is set above.
        label.GameObject.AddComponent<LoadingTextAnimation>().text = text;
        popup.progressText = text;

        var panel = PopupSprites.RoundedPanel;
        var bar = UiObjects.CreateChild(parts.Root, "LoadingSlider", new Vector2(0.5f, 0.5f), new Vector2(780f, 64f), Vector2.Zero);
        var back = bar.GameObject.AddComponent<Image>();
        back.Sprite = panel;
        back.Type = ImageType.Sliced;
        back.Color = new Color(0.22f, 0.1f, 0.45f, 0.45f);
        back.RaycastTarget = false;
        var fill = UiObjects.CreateChild(bar, "Fill").Stretch(8f, 8f, 8f, 8f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = panel;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = new Color(1f, 0.78f, 0.1f);
        fillImage.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<ProgressBar>();
        // The fill must be assigned before Value, because the setter moves the anchor only when a
        // fill exists. A value of 0 still puts the right anchor at 0.06, about 47 of the bar's 780
        // units.
        slider.fill = fill;
        slider.Value = 0f;
        popup.loadingSlider = slider;

        // Shown only when the scene loader asks: the first fake load drives the bar without showing it.
        root.SetActive(false);
    });
}
