/*
 * Supplies the alpha tweens that PopupAnimationControl joins into a popup's show or hide sequence,
 * and the immediate setters it uses to put the element at hideAlpha before a show.
 */
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>Fades the element's image (or canvas group) between a hidden and a shown alpha; the colour is kept.</summary>
public sealed class PopupItemFade : PopupItem
{
    public float showAlpha = 1f;
    public float hideAlpha;
    public Ease easeShow = Ease.Linear;
    public Ease easeHide = Ease.Linear;

    private IAlphaTarget? image;

    /// <summary>
    /// Looked up on first use and then cached. A missing target throws here, at the first tween,
    /// capture or immediate set, not when the component is added.
    /// </summary>
    private IAlphaTarget Image => image ??= GetComponent<IAlphaTarget>() ?? throw new InvalidOperationException($"{Name}: a fade item needs an image or canvas group on its object.");

    public override Tween GetShowTween() => KeepShow(Image.TweenFade(showAlpha, timeShow).SetEase(easeShow).SetDelay(delayShow));

    public override Tween GetHideTween() => KeepHide(Image.TweenFade(hideAlpha, timeHide).SetEase(easeHide).SetDelay(delayHide));

    public override void SetThisAsShow() => showAlpha = Image.Alpha;

    public override void SetThisAsHide() => hideAlpha = Image.Alpha;

    public override void ShowImmediately() => Image.Alpha = showAlpha;

    public override void HideImmediately() => Image.Alpha = hideAlpha;
}
