/*
 * Builds the loading popup's template: PopupLayoutKit supplies the dim, card and shield, and this
 * layout adds a ring of dots and a label. The dots are children of one spinner object, so its
 * single rotation tween carries them all.
 */
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>The ad layer's loading cover: a plain popup that dims the screen with a spinner and a label.</summary>
public sealed class LoadingNormalPopupLayout : IPopupLayout
{
    public string TemplateName => "LoadingNormalPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<BasePopup>(root, new Vector2(520f, 420f));
        // Panel is null only when Build gets no panel size; one is passed above, so the assertion
        // holds.
        var panel = parts.Panel!;

        var spinner = UiObjects.CreateChild(panel, "Spinner", new Vector2(0.5f, 0.62f), new Vector2(140f, 140f), Vector2.Zero);
        for (var i = 0; i < 8; i++)
        {
            // Eight dots round a circle, fading towards the tail, turning as one.
            var angle = MathF.Tau * i / 8f;
            var dot = UiObjects.CreateChild(spinner, $"Dot{i}", new Vector2(0.5f, 0.5f), new Vector2(30f, 30f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 52f);
            var img = dot.GameObject.AddComponent<Image>();
            img.Sprite = PopupSprites.Circle;
            // Alpha drops by 0.1 per dot, from 1 at dot 0 to 0.3 at dot 7, so even the tail stays
            // visible.
            img.Color = new Color(0.36f, 0.42f, 0.95f, 1f - (i * 0.1f));
            img.RaycastTarget = false;
        }

        var spin = spinner.GameObject.AddComponent<TweenAnimation>();
        spin.animationType = TweenAnimationType.LocalAxisRotate;
        spin.endValueV3 = Vector3.UnitZ;
        // A whole turn ends at the angle it began with, so with linear easing one loop runs into
        // the next without a jump.
        spin.endValueFloat = -360f;
        spin.duration = 1.1f;
        spin.ease = Ease.Linear;
        spin.loops = -1;
        spin.ignoreTimeScale = true;

        var label = UiObjects.CreateChild(panel, "Label", new Vector2(0.5f, 0.25f), new Vector2(440f, 90f), Vector2.Zero).GameObject.AddComponent<Text>();
        label.Value = "Loading...";
        label.FontSize = 56f;
        label.Color = new Color(0.25f, 0.22f, 0.35f);
        label.RaycastTarget = false;
    });
}
