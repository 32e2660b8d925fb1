/*
 * Builds the template of the round HUD and wires its parts into the GameplayPopup component, which
 * drives them at run time. Build has the layout kit make the popup, then adds the audio source,
 * countdown, pause button and skip button, each from its own helper that returns the finished
 * component. Those components do nothing to a label or rect they were not given, so the helpers
 * must assign these references.
 */
using PocketParty.Engine.Audio;
using PocketParty.Engine.Input;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// The round HUD: see-through over the round (only its buttons catch touches), the countdown in the middle, the
/// pause button in the top right corner (Escape works it too), the skip button at the top, hidden until asked for.
/// </summary>
public sealed class GameplayPopupLayout : IPopupLayout
{
    private static readonly Color[] ConfettiColors =
    [
        new(1f, 0.36f, 0.38f), new(1f, 0.83f, 0.2f), new(0.36f, 0.9f, 0.45f), new(0.3f, 0.62f, 1f), new(0.85f, 0.45f, 1f),
    ];

    public string TemplateName => "GameplayPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<GameplayPopup>(root, null, dim: false);
        var popup = parts.Popup;
        // Hiding keeps the popup, so its parts carry state into the next round;
        // CountdownEffect.Play and SkipButton.SetActive reset theirs on each use.
        popup.isDestroyOnHide = false;
        popup.audioSource = root.AddComponent<AudioSource>();
        popup.countdownEffect = Countdown(parts.Root);
        popup.pauseButton = Pause(parts.Root, popup.pauseButtonPos0);
        popup.skipButton = Skip(parts.Root);
        // Comes after the helpers because the call can only place the shield behind siblings that
        // already exist.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static CountdownEffect Countdown(RectTransform parent)
    {
        var rect = UiObjects.CreateChild(parent, "Countdown", new Vector2(0.5f, 0.56f), new Vector2(1000f, 600f), Vector2.Zero);
        var effect = rect.GameObject.AddComponent<CountdownEffect>();
        // Every third bit is a round 34 by 34 piece, giving 6 circles and 12 strips. All start
        // inactive until the burst on GO! turns them on.
        for (var i = 0; i < 18; i++)
        {
            var bit = UiObjects.CreateChild(rect, $"Confetti{i}", new Vector2(0.5f, 0.5f), i % 3 == 0 ? new Vector2(34f, 34f) : new Vector2(22f, 44f), Vector2.Zero);
            var img = bit.GameObject.AddComponent<Image>();
            img.Sprite = i % 3 == 0 ? PopupSprites.Circle : PopupSprites.RoundedPanel;
            img.Type = i % 3 == 0 ? ImageType.Simple : ImageType.Sliced;
            img.Color = ConfettiColors[i % ConfettiColors.Length];
            img.RaycastTarget = false;
            bit.GameObject.SetActive(false);
            effect.confetti.Add(img);
        }

        var label = UiObjects.CreateChild(rect, "Label").GameObject.AddComponent<Text>();
        label.FontSize = 480f;
        label.Wrap = false;
        label.OutlineWidth = 14f;
        label.OutlineColor = new Color(0.16f, 0.1f, 0.3f, 1f);
        label.ShadowOffset = new Vector2(0f, -18f);
        label.ShadowColor = new Color(0.1f, 0.05f, 0.2f, 0.45f);
        // Invisible until Animate first sets the alpha, so nothing shows before Play.
        label.Alpha = 0f;
        label.RaycastTarget = false;
        effect.label = label;
        return effect;
    }

    private static PauseButton Pause(RectTransform parent, float y)
    {
        var button = PopupLayoutKit.RoundButton(parent, "PauseButton", string.Empty, new Color(0.36f, 0.42f, 0.95f), new Vector2(1f, 1f), new Vector2(-110f, y), 140f);
        var rect = button.RectTransform;
        for (var i = 0; i < 2; i++)
        {
            // The bars sit 17 units either side of the centre and are 20 wide, which leaves a gap
            // of 14 between them.
            var bar = UiObjects.CreateChild(rect, $"Bar{i}", new Vector2(0.5f, 0.5f), new Vector2(20f, 62f), new Vector2(i == 0 ? -17f : 17f, 0f));
            var img = bar.GameObject.AddComponent<Image>();
            UiSprites.Pill(img, 20f);
            img.Color = Color.White;
            img.RaycastTarget = false;
        }

        button.GameObject.AddComponent<KeyBinding>().Key = Key.Escape;
        var pause = button.GameObject.AddComponent<PauseButton>();
        // PauseButton.SetY moves this rect and ignores the call without it, so the minigame's
        // choice of height depends on this line.
        pause.ThisRect = rect;
        return pause;
    }

    private static SkipButton Skip(RectTransform parent)
    {
        var button = PopupLayoutKit.PillButton(parent, "SkipButton", SkipButton.Term, new Color(0.25f, 0.75f, 0.45f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(460f, 140f));
        var skip = button.GameObject.AddComponent<SkipButton>();
        // SkipButton writes the localized text and its countdown into this label, replacing what
        // the kit put there.
        skip.label = button.GetComponentInChildren<Text>();
        button.GameObject.SetActive(false);
        return skip;
    }
}
