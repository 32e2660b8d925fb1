using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>
/// An on/off switch whose knob slides between two anchors and whose track changes colour. The slide runs on real
/// time, so the switches still move while a round is paused under the settings.
/// </summary>
public class SmoothToggle : BaseToggle
{
    public RectTransform? checkMark;
    public Image? pivotImage;
    public Color onColor = new(0f, 1f, 0f, 1f);
    public Color offColor = new(1f, 0f, 0f, 1f);
    public RectTransform? checkMarkOnPosition;
    public RectTransform? checkMarkOffPosition;
    public float transitionDuration = 0.2f;
    public bool isNeedAnimation = true;

    private readonly Func<Vector2> knobGetter;
    private readonly Action<Vector2> knobSetter;

    public SmoothToggle()
    {
        knobGetter = () => checkMark is { IsAlive: true } k ? k.AnchoredPosition : Vector2.Zero;
        knobSetter = v =>
        {
            if (checkMark is { IsAlive: true } k)
            {
                k.AnchoredPosition = v;
            }
        };
    }

    public bool IsOn => Toggle?.IsOn ?? false;

    public void SetVisual(bool hasAnimation)
    {
        var on = IsOn;
        var anchor = on ? checkMarkOnPosition : checkMarkOffPosition;
        var colour = on ? onColor : offColor;
        if (checkMark is not null)
        {
            Tween.Kill(checkMark);
        }

        if (pivotImage is not null)
        {
            Tween.Kill(pivotImage);
        }

        if (hasAnimation)
        {
            if (checkMark is not null && anchor is not null)
            {
                Tween.To(knobGetter, knobSetter, anchor.AnchoredPosition, transitionDuration)
                    .SetEase(Ease.OutQuad).SetUpdate(unscaled: true).SetTarget(checkMark).SetLink(checkMark.GameObject);
            }

            pivotImage?.TweenColor(colour, transitionDuration).SetUpdate(unscaled: true).SetLink(pivotImage.GameObject);
            return;
        }

        if (checkMark is not null && anchor is not null)
        {
            // The anchors sit beside the knob under one parent, so their anchored positions are the knob's rests.
            checkMark.AnchoredPosition = anchor.AnchoredPosition;
        }

        if (pivotImage is not null)
        {
            pivotImage.Color = colour;
        }
    }

    /// <summary>Shows <paramref name="on"/> without telling the listeners and without animation.</summary>
    public void ShowState(bool on)
    {
        Toggle?.SetIsOnWithoutNotify(on);
        SetVisual(false);
    }

    public override void ListenerMethod(bool value)
    {
        base.ListenerMethod(value);
        SetVisual(isNeedAnimation);
    }
}
