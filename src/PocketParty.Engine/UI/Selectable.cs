using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;

namespace PocketParty.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (its own flag and every canvas group above it), and a press
/// feedback: its target graphic tints and its rect squeezes a little while a finger holds it, easing back when
/// released, on real time so that it still answers while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private int pressCount;
    private float scale = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that tints; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsAlive: true } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public bool TintTransition { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledColor { get; set; } = new(0.72f, 0.72f, 0.72f, 0.6f);

    /// <summary>The scale while pressed; 1 turns the squeeze off.</summary>
    public float PressedScale { get; set; } = 0.93f;

    /// <summary>Whether a finger (or its key binding) holds the control now.</summary>
    public bool IsPressed => pressCount > 0;

    /// <summary>A key binding holds or lets go of the control: it shows pressed like a finger would.</summary>
    public void SetHeldByKey(bool held)
    {
        if (held && IsInteractable())
        {
            pressCount++;
        }
        else if (!held)
        {
            pressCount = Math.Max(0, pressCount - 1);
        }
    }

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    /// <summary>Its own flag and all the canvas groups above it allow interaction.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            pressCount++;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressCount = Math.Max(0, pressCount - 1);

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
    }

    protected override void OnDisable()
    {
        pressCount = 0;
        scale = 1f;
        var r = GetComponent<RectTransform>();
        if (r is not null)
        {
            r.VisualScale = 1f;
        }

        if (TargetGraphic is { } g)
        {
            g.TransitionTint = Color.White;
        }
    }

    protected override void Update()
    {
        var interactable = IsInteractable();
        var pressed = pressCount > 0 && interactable;
        if (TintTransition && TargetGraphic is { } g)
        {
            g.TransitionTint = !interactable ? DisabledColor : pressed ? PressedColor : NormalColor;
        }

        var target = pressed ? PressedScale : 1f;
        if (scale != target)
        {
            // About 60 ms to settle, independent of the frame rate and the time scale.
            var k = 1f - MathF.Exp(-Time.UnscaledDeltaTime * 30f);
            scale += (target - scale) * k;
            if (MathF.Abs(scale - target) < 0.002f)
            {
                scale = target;
            }

            RectTransform.VisualScale = scale;
        }
    }
}
