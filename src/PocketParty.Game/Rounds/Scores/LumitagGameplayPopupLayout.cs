/*
 * Builds the template for a two-sided green and red light display. Build makes the popup through
 * PopupLayoutKit, then calls Panel twice and stores the returned LightInfor components on the
 * popup. Panel creates the lamp, the two captions (through Caption) and the time bar, and wires
 * them into the LightInfor it returns.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// Two light panels, one at the top for the far side of the table and one above the controls, turned to face
/// their readers: a big lamp, "GO!" or "STOP!", and the green phase's time left as a bar. An upright window
/// shows the top one only, upright.
/// </summary>
public sealed class LumitagGameplayPopupLayout : IPopupLayout
{
    /// <summary>
    /// Localization keys handed to LocalizedText.SetTerm, not the words shown on screen.
    /// </summary>
    public const string GoTerm = "Lumitag/Go";
    public const string StopTerm = "Lumitag/Stop";

    public string TemplateName => "LumitagGameplayPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<LumitagGameplayPopup>(root, null, dim: false);
        var popup = parts.Popup;
        popup.lightsInfor.Add(Panel(parts.Root, "LightTop", new Vector2(0.5f, 1f), new Vector2(0f, -150f), 180f));
        var bottom = Panel(parts.Root, "LightBottom", new Vector2(0.5f, 0.42f), Vector2.Zero, 0f);
        popup.lightsInfor.Add(bottom);
        // The same LightInfor is in both lists, so code that walks lightsInfor reaches the lower
        // panel as well.
        popup.tableTopOnly.Add(bottom);
        // Later siblings draw over earlier ones, so the shield moves last to stay above the panels
        // just added.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static LightInfor Panel(RectTransform parent, string name, Vector2 anchor, Vector2 position, float turn)
    {
        var rect = UiObjects.CreateChild(parent, name, anchor, new Vector2(560f, 170f), position);
        rect.Transform.LocalRotation = Mathx.Euler(0f, 0f, turn);
        var scale = rect.GameObject.AddComponent<PopupItemScale>();
        // At this scale the 560 by 170 panel measures 392 by 119.
        scale.hideScale = new Vector3(0.7f, 0.7f, 1f);
        scale.timeShow = 0.3f;
        scale.timeHide = 0.2f;
        UiKit.Panel(rect, new Color(0.14f, 0.12f, 0.26f, 0.86f), 60f);

        var lamp = UiObjects.CreateChild(rect, "Lamp", new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(90f, 0f)).GameObject.AddComponent<Image>();
        lamp.Sprite = UiSprites.Circle();
        lamp.RaycastTarget = false;

        // Both captions lie at the same spot, so they would overlap if shown together.
        var green = Caption(rect, "GreenLight", GoTerm, Color.FromBytes(110, 240, 130));
        var red = Caption(rect, "RedLight", StopTerm, Color.FromBytes(255, 110, 110));

        var bar = UiObjects.CreateChild(rect, "Time", new Vector2(0.5f, 0f), new Vector2(330f, 26f), new Vector2(70f, 30f));
        var track = bar.GameObject.AddComponent<Image>();
        UiSprites.Pill(track, 26f);
        track.Color = new Color(1f, 1f, 1f, 0.25f);
        track.RaycastTarget = false;
        var fill = UiObjects.CreateChild(bar, "Fill");
        // Corner anchors with zero offsets stretch the fill over the whole 330 by 26 track, which
        // matches the slider's starting value of 1.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.OffsetMin = Vector2.Zero;
        fill.OffsetMax = Vector2.Zero;
        var fillImage = fill.GameObject.AddComponent<Image>();
        UiSprites.Pill(fillImage, 26f);
        fillImage.Color = Color.FromBytes(110, 240, 130);
        fillImage.RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The slider only displays time, so players cannot drag it.
        slider.Interactable = false;
        slider.SetValueWithoutNotify(1f);

        var light = rect.GameObject.AddComponent<LightInfor>();
        light.timeSlider = slider;
        light.greenLightText = green;
        light.redLightText = red;
        light.lightImage = lamp;
        light.greenLightSprite = UiSprites.Circle();
        light.redLightSprite = UiSprites.Circle();
        // Comes after the assignments above, so the light state is set with its texts, lamp and
        // sprites already in place.
        light.SetLight(false);
        return light;
    }

    /// <summary>"GO!" or "STOP!" in the player's language, shrunk to fit its line when a language says it longer.</summary>
    private static GameObject Caption(RectTransform parent, string name, string term, Color color)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(0.5f, 0.5f), new Vector2(330f, 100f), new Vector2(70f, 18f));
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 80f;
        text.BestFit = true;
        text.MaxSize = 80f;
        text.MinSize = 36f;
        text.Wrap = false;
        text.Color = color;
        text.RaycastTarget = false;
        var localized = rect.GameObject.AddComponent<LocalizedText>();
        // The target text is set before the term, so the localized words have somewhere to go.
        localized.text = text;
        localized.SetTerm(term);
        return rect.GameObject;
    }
}
