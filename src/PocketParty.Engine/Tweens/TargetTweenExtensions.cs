using PocketParty.Engine.Core;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tweens;

/// <summary>Fades and tints of anything with an alpha or a colour (images, texts, canvas groups).</summary>
public static class TargetTweenExtensions
{
    public static ValueTweener TweenFade(this IAlphaTarget target, float endAlpha, float duration) =>
        Tween.Timed(TweenEngine.Current.Rent<ValueTweener>().ForAlpha(target, endAlpha), duration);

    public static ValueTweener TweenColor(this IColorTarget target, Color endColor, float duration) =>
        Tween.Timed(TweenEngine.Current.Rent<ValueTweener>().ForColor(target, endColor), duration);
}
