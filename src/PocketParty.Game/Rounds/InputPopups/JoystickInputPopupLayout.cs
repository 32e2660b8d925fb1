/*
 * Builds the template behind JoystickInputPopup: a sliding bottom bar with four sticks, each a
 * round plate with a movable knob and a key cap. Build calls Stick once per index and adds the
 * results to playerJoysticks in that order, which the popup relies on to match action i to stick
 * i. Knob colours, camera and listeners come from the popup at run time, and it has each stick
 * take its resting place only after the slide has ended.
 */
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// Four sticks along the bottom: a pale base with a ring and four direction notches, a slot-coloured knob, and a
/// key cap above naming its keys (WASD, IJKL, ARROWS, NUM 8456). No dim: the round stays in view.
/// </summary>
public sealed class JoystickInputPopupLayout : IPopupLayout
{
    public const float BaseSize = 250f;

    public string TemplateName => "JoystickInputPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<JoystickInputPopup>(root, null, dim: false);
        var bar = InputPopupKit.BottomBar(parts.Root, 360f, 200f);
        for (var i = 0; i < 4; i++)
        {
            parts.Popup.playerJoysticks.Add(Stick(bar, i));
        }

        // The bar was added after Build had made the shield, so the shield is moved back to the
        // end; add further children of the root before this call.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static PlayerJoystick Stick(RectTransform bar, int index)
    {
        // Gives x of -399, -133, 133 and 399. The outer plates end at 399 + 125 = 524, inside the
        // bar's half width of 540.
        var x = (index - 1.5f) * JoystickInputPopup.Spacing;
        var rect = UiObjects.CreateChild(bar, $"PlayerJoystick{index + 1}", new Vector2(0.5f, 0.5f), new Vector2(BaseSize, BaseSize), new Vector2(x, -20f));

        var shadow = UiObjects.CreateChild(rect, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(BaseSize + 24f, BaseSize + 24f), new Vector2(0f, -12f)).GameObject.AddComponent<Image>();
        shadow.Sprite = UiSprites.Circle();
        shadow.Color = new Color(0f, 0f, 0f, 0.25f);
        shadow.RaycastTarget = false;

        // The base catches the finger; the ring and notches only draw.
        var plate = rect.GameObject.AddComponent<Image>();
        plate.Sprite = UiSprites.Circle();
        plate.Color = new Color(1f, 1f, 1f, 0.95f);

        var ring = UiObjects.CreateChild(rect, "Ring", new Vector2(0.5f, 0.5f), new Vector2(BaseSize - 34f, BaseSize - 34f), Vector2.Zero).GameObject.AddComponent<Image>();
        ring.Sprite = UiSprites.Ring(10);
        ring.Color = new Color(0.16f, 0.14f, 0.3f, 0.22f);
        ring.RaycastTarget = false;

        for (var n = 0; n < 4; n++)
        {
            // Quarter turns from the right, anticlockwise: right, up, left, down. Each notch sits
            // 125 - 34 = 91 from the centre and reaches 102, within the ring's outer radius of
            // 108.
            var angle = MathF.PI * 0.5f * n;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var notch = UiObjects.CreateChild(rect, $"Notch{n}", new Vector2(0.5f, 0.5f), new Vector2(22f, 22f), dir * ((BaseSize * 0.5f) - 34f)).GameObject.AddComponent<Image>();
            notch.Sprite = UiSprites.Circle();
            notch.Color = new Color(0.16f, 0.14f, 0.3f, 0.3f);
            notch.RaycastTarget = false;
        }

        // The knob is a bare holder: shadow, face and shine are its children, so they move with it
        // when the stick moves its Handle. None of them takes raycasts, so a touch that starts on
        // the knob still reaches the plate.
        var knob = UiObjects.CreateChild(rect, "Knob", new Vector2(0.5f, 0.5f), new Vector2(118f, 118f), Vector2.Zero);
        var knobShadow = UiObjects.CreateChild(knob, "Shadow", new Vector2(0.5f, 0.5f), new Vector2(126f, 126f), new Vector2(0f, -8f)).GameObject.AddComponent<Image>();
        knobShadow.Sprite = UiSprites.Circle();
        knobShadow.Color = new Color(0f, 0f, 0f, 0.3f);
        knobShadow.RaycastTarget = false;
        var knobFace = UiObjects.CreateChild(knob, "Face").GameObject.AddComponent<Image>();
        knobFace.Sprite = UiSprites.Circle();
        knobFace.RaycastTarget = false;
        var shine = UiObjects.CreateChild(knob, "Shine", new Vector2(0.5f, 0.5f), new Vector2(44f, 30f), new Vector2(-20f, 26f)).GameObject.AddComponent<Image>();
        shine.Sprite = UiSprites.Circle();
        shine.Color = new Color(1f, 1f, 1f, 0.45f);
        shine.RaycastTarget = false;

        // Keys may be null for an index; the cap is then blank and the stick gets no keys. A
        // caption of eight characters makes a cap about 236 wide, still under the 266 spacing.
        var keys = JoystickKeys.ForIndex(index);
        InputPopupKit.KeyCap(rect, keys?.Caption ?? string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, 40f), 62f);

        var stick = rect.GameObject.AddComponent<TouchJoystick>();
        stick.Handle = knob;
        stick.Keys = keys;
        var pj = rect.GameObject.AddComponent<PlayerJoystick>();
        pj.touchJoystick = stick;
        pj.mainButtonImage = knobFace;
        return pj;
    }
}
