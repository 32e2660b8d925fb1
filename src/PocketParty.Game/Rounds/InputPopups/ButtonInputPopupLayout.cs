/*
 * Builds the template behind ButtonInputPopup: a bar that slides up from the bottom edge and holds
 * four buttons stacked from circle images. Build hands the popup its three icon sprites, then
 * calls Button once per index to fill playerButtons. Colours, icons and actions are left to the
 * popup at run time; it pairs action i with list entry i, so the order of creation decides which
 * human gets which button.
 */
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// Four big round buttons along the bottom of the screen, each with a white icon and a key cap showing its
/// keyboard stand-in (Q, P, Z, M). No dim: the round stays in full view above them.
/// </summary>
public sealed class ButtonInputPopupLayout : IPopupLayout
{
    public const float ButtonSize = 236f;

    public string TemplateName => "ButtonInputPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<ButtonInputPopup>(root, null, dim: false);
        var popup = parts.Popup;
        popup.arrowIcon = ButtonIcons.UpArrow;
        popup.wheelIcon = ButtonIcons.Wheel;
        popup.windUpIcon = ButtonIcons.WindUp;

        var bar = UiObjects.CreateChild(parts.Root, "Buttons", new Vector2(0.5f, 0f), new Vector2(1080f, 320f), new Vector2(0f, 190f));
        var slide = bar.GameObject.AddComponent<PopupItemMove>();
        // Repeats the position given to CreateChild above, so change both together. At hidePos the
        // bar's centre lies 260 below the edge while a button reaches only 118 above that centre,
        // so the buttons are out of sight.
        slide.showPos = new Vector3(0f, 190f, 0f);
        slide.hidePos = new Vector3(0f, -260f, 0f);
        slide.easeShow = Engine.Tweens.Ease.OutBack;
        slide.timeShow = 0.35f;
        slide.timeHide = 0.25f;
        for (var i = 0; i < 4; i++)
        {
            popup.playerButtons.Add(Button(bar, i));
        }

        // The shield must stay the last child.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static PlayerButton Button(RectTransform bar, int index)
    {
        // Centres the four on the bar: x is -393, -131, 131 and 393 for index 0 to 3. The popup's
        // Arrange later rewrites x for the buttons in use but keeps y.
        var x = (index - 1.5f) * ButtonInputPopup.Spacing;
        var rect = UiObjects.CreateChild(bar, $"PlayerButton{index + 1}", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), new Vector2(x, 0f));

        var shadow = UiObjects.CreateChild(rect, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize + 26f, ButtonSize + 26f), new Vector2(0f, -14f)).GameObject.AddComponent<Image>();
        shadow.Sprite = UiSprites.Circle();
        shadow.Color = new Color(0f, 0f, 0f, 0.28f);
        shadow.RaycastTarget = false;

        // The face on top is 28 units smaller, which leaves a 14-unit white border. RaycastTarget
        // is switched off on the other images but not here, so the rim is what takes the press.
        var rim = UiObjects.CreateChild(rect, "Rim", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize, ButtonSize), Vector2.Zero).GameObject.AddComponent<Image>();
        rim.Sprite = UiSprites.Circle();
        rim.Color = Color.White;

        var face = UiObjects.CreateChild(rect, "Face", new Vector2(0.5f, 0.5f), new Vector2(ButtonSize - 28f, ButtonSize - 28f), Vector2.Zero).GameObject.AddComponent<Image>();
        face.Sprite = UiSprites.Circle();
        face.RaycastTarget = false;

        var icon = UiObjects.CreateChild(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(0f, 6f)).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;

        // With no key for this index the cap is still drawn, only blank, and BindingKey stays
        // null.
        var key = ControlKeys.ButtonKey(index);
        var cap = UiObjects.CreateChild(rect, "KeyCap", new Vector2(1f, 1f), new Vector2(78f, 78f), new Vector2(-22f, -22f));
        var capImage = cap.GameObject.AddComponent<Image>();
        UiSprites.Panel(capImage, 18f);
        capImage.Color = Color.FromBytes(40, 36, 64);
        capImage.RaycastTarget = false;
        var capText = UiObjects.CreateChild(cap, "Key").GameObject.AddComponent<Text>();
        capText.Value = key is { } k ? ControlKeys.Label(k) : string.Empty;
        capText.FontSize = 46f;
        capText.Color = Color.White;
        capText.RaycastTarget = false;

        var press = rect.GameObject.AddComponent<PressButton>();
        press.BindingKey = key;
        var pb = rect.GameObject.AddComponent<PlayerButton>();
        pb.button = press;
        pb.mainButtonImage = face;
        pb.icon = icon;
        pb.keyCap = capText;
        return pb;
    }
}
