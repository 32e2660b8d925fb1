using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// Scales the element between a hidden and a shown scale. Eased by designer curves when set, else by a springy
/// overshoot on the way in and a quick tuck on the way out.
/// </summary>
public sealed class PopupItemScale : PopupItem
{
    public Vector3 showScale = Vector3.One;
    public Vector3 hideScale = new(0.6f, 0.6f, 1f);
    public AnimationCurve? easeShow;
    public AnimationCurve? easeHide;

    public override Tween GetShowTween()
    {
        var t = Transform.TweenScale(showScale, timeShow).SetDelay(delayShow);
        return KeepShow(easeShow is { Length: > 0 } ? t.SetEase(easeShow) : t.SetEase(Ease.OutBack));
    }

    public override Tween GetHideTween()
    {
        var t = Transform.TweenScale(hideScale, timeHide).SetDelay(delayHide);
        return KeepHide(easeHide is { Length: > 0 } ? t.SetEase(easeHide) : t.SetEase(Ease.InBack));
    }

    public override void SetThisAsShow() => showScale = Transform.LocalScale;

    public override void SetThisAsHide() => hideScale = Transform.LocalScale;

    public override void ShowImmediately() => Transform.LocalScale = showScale;

    public override void HideImmediately() => Transform.LocalScale = hideScale;
}
