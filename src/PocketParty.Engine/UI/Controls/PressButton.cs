using PocketParty.Engine.Core;
using PocketParty.Engine.Input;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.UI.Controls;

/// <summary>
/// An on-screen button for a player's one action: <see cref="OnPress"/> fires once each time a press begins, by a
/// touch landing on it or by its bound key going down, never again while it is held. Each finger is its own
/// press, so four people on four buttons press independently. A disabled button ignores touches and its key.
/// </summary>
public sealed class PressButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private int pointersDown;
    private bool keyHeld;
    private bool disabled;
    private float scale = 1f;

    /// <summary>Raised once when a press begins.</summary>
    public SceneEvent OnPress { get; } = new();

    /// <summary>The keyboard stand-in; none for touch only.</summary>
    public Key? BindingKey { get; set; }

    /// <summary>Scale while held, for a visible squash under the finger.</summary>
    public float PressedScale { get; set; } = 0.9f;

    /// <summary>How the graphic is shaded while disabled.</summary>
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.55f);

    /// <summary>How the graphic is shaded while held.</summary>
    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Presses raised so far (handy for HUD counters and tests).</summary>
    public int PressCount { get; private set; }

    public PressButtonState State => disabled ? PressButtonState.Disabled : pointersDown > 0 || keyHeld ? PressButtonState.Pressed : PressButtonState.Idle;

    /// <summary>Idle for true, disabled for false; switching off lets go of any press in progress.</summary>
    public void SetInteractable(bool value)
    {
        disabled = !value;
        if (disabled)
        {
            pointersDown = 0;
            keyHeld = false;
        }
    }

    public bool Interactable => !disabled;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanPress())
        {
            return;
        }

        pointersDown++;
        Raise();
    }

    public void OnPointerUp(PointerEventData eventData) => pointersDown = Math.Max(0, pointersDown - 1);

    protected override void Update()
    {
        if (BindingKey is { } key)
        {
            if (Input.Input.GetKeyDown(key) && CanPress())
            {
                keyHeld = true;
                Raise();
            }
            else if (!Input.Input.GetKey(key))
            {
                keyHeld = false;
            }
        }

        Animate();
    }

    protected override void OnDisable()
    {
        pointersDown = 0;
        keyHeld = false;
        scale = 1f;
        GetComponent<RectTransform>()?.VisualScale = 1f;
    }

    private bool CanPress() => !disabled && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    private void Raise()
    {
        PressCount++;
        OnPress.Invoke();
    }

    private void Animate()
    {
        var state = State;
        if (GetComponent<Graphic>() is { } g)
        {
            g.TransitionTint = state switch
            {
                PressButtonState.Disabled => DisabledTint,
                PressButtonState.Pressed => PressedTint,
                _ => Color.White,
            };
        }

        var target = state == PressButtonState.Pressed ? PressedScale : 1f;
        if (scale == target)
        {
            return;
        }

        // About 50 ms to settle, on real time: the squash reads the same while the round is paused.
        var k = 1f - MathF.Exp(-Time.UnscaledDeltaTime * 36f);
        scale += (target - scale) * k;
        if (MathF.Abs(scale - target) < 0.002f)
        {
            scale = target;
        }

        UiObjects.RectOf(GameObject).VisualScale = scale;
    }
}
