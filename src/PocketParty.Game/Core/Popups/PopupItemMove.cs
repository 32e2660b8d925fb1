/*
 * Supplies position tweens for the popup's sequence. Both directions go through Move, which
 * animates only x and y; the captured positions store z as 0.
 */
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>Slides the element's rectangle between a hidden and a shown anchored position (z unused).</summary>
public sealed class PopupItemMove : PopupItem
{
    /// <summary>
    /// Defaults to the anchor point itself, so an element resting elsewhere needs this set,
    /// directly or through SetThisAsShow, or a show moves it to (0, 0).
    /// </summary>
    public Vector3 showPos;
    public Vector3 hidePos = new(0f, -400f, 0f);
    public Ease easeShow = Ease.Linear;
    public Ease easeHide = Ease.Linear;

    private RectTransform? rectTransform;

    private RectTransform Rect => rectTransform ??= GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name}: a move item needs a rectangle on its object.");

    public override Tween GetShowTween() => KeepShow(Move(showPos, timeShow).SetEase(easeShow).SetDelay(delayShow));

    public override Tween GetHideTween() => KeepHide(Move(hidePos, timeHide).SetEase(easeHide).SetDelay(delayHide));

    public override void SetThisAsShow() => showPos = new Vector3(Rect.AnchoredPosition, 0f);

    public override void SetThisAsHide() => hidePos = new Vector3(Rect.AnchoredPosition, 0f);

    public override void ShowImmediately() => Rect.AnchoredPosition = new Vector2(showPos.X, showPos.Y);

    public override void HideImmediately() => Rect.AnchoredPosition = new Vector2(hidePos.X, hidePos.Y);

    private ValueTweener Move(Vector3 to, float duration)
    {
        // Resolved once, so a missing rectangle throws while the tween is being made, and both
        // lambdas work on the same local instead of repeating the lookup.
        var rect = Rect;
        return Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(to.X, to.Y), duration).SetTarget(rect);
    }
}
