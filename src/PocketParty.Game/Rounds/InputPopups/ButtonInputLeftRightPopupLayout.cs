using PocketParty.Engine.Input;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// Left and right arrows at the sides and a big pump button between them, along the bottom; the keys are the
/// arrow keys and Space, so whoever's turn it is can reach them.
/// </summary>
public sealed class ButtonInputLeftRightPopupLayout : IPopupLayout
{
    public string TemplateName => "ButtonInputLeftRightPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<ButtonInputLeftRightPopup>(root, null, dim: false);
        var popup = parts.Popup;

        // Kept between turns: the round shows it for every human turn and binds it afresh each time.
        popup.isDestroyOnHide = false;
        popup.arrowIcon = ButtonIcons.UpArrow;
        popup.wheelIcon = ButtonIcons.Wheel;
        var bar = InputPopupKit.BottomBar(parts.Root, 340f, 200f);
        popup.buttonLeft = Button(bar, "ButtonLeft", new Vector2(-330f, -10f), 210f, 90f, Key.Left, "<");
        popup.buttonPump = Button(bar, "ButtonPump", new Vector2(0f, 0f), 260f, 0f, Key.Space, "SPACE");
        popup.buttonRight = Button(bar, "ButtonRight", new Vector2(330f, -10f), 210f, -90f, Key.Right, ">");
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static PlayerButton Button(RectTransform bar, string name, Vector2 position, float size, float iconTurn, Key key, string caption)
    {
        var rect = UiObjects.CreateChild(bar, name, new Vector2(0.5f, 0.5f), new Vector2(size, size), position);

        var shadow = UiObjects.CreateChild(rect, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(size + 24f, size + 24f), new Vector2(0f, -14f)).GameObject.AddComponent<Image>();
        shadow.Sprite = UiSprites.Circle();
        shadow.Color = new Color(0f, 0f, 0f, 0.28f);
        shadow.RaycastTarget = false;

        var rim = UiObjects.CreateChild(rect, "Rim", new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero).GameObject.AddComponent<Image>();
        rim.Sprite = UiSprites.Circle();
        rim.Color = Color.White;

        var face = UiObjects.CreateChild(rect, "Face", new Vector2(0.5f, 0.5f), new Vector2(size - 26f, size - 26f), Vector2.Zero).GameObject.AddComponent<Image>();
        face.Sprite = UiSprites.Circle();
        face.RaycastTarget = false;

        // One arrow drawing serves all three: turned to the left and right, and straight up for the pump's push.
        var iconRect = UiObjects.CreateChild(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(size * 0.46f, size * 0.46f), Vector2.Zero);
        iconRect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, iconTurn * MathF.PI / 180f);
        var icon = iconRect.GameObject.AddComponent<Image>();
        icon.Sprite = ButtonIcons.UpArrow;
        icon.RaycastTarget = false;

        var cap = InputPopupKit.KeyCap(rect, caption, new Vector2(1f, 1f), new Vector2(-20f, -20f), 66f);

        rect.GameObject.AddComponent<CanvasGroup>();
        var press = rect.GameObject.AddComponent<PressButton>();
        press.BindingKey = key;
        var pb = rect.GameObject.AddComponent<PlayerButton>();
        pb.button = press;
        pb.mainButtonImage = face;
        pb.icon = icon;
        pb.keyCap = cap;
        return pb;
    }
}
