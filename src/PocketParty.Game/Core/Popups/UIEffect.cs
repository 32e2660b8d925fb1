using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>
/// The coin flight of rewards: a burst of coins pops out at the source, then they fly one after another to the
/// target (the wallet counter) on real time. The burst removes itself when the last coin lands.
/// </summary>
public sealed class UIEffect : Behaviour
{
    /// <summary>Builds one coin; the default is a gold disc.</summary>
    public Template? coinEffect;

    /// <summary>Where coin bursts are made: an overlay above every popup.</summary>
    public RectTransform? uiEffectPlacement;

    public float moveEffectDuration = 0.6f;
    public float moveEffectDelay = 0.25f;
    public int coinCount = 8;
    public float burstRadius = 140f;

    /// <summary>Flies a coin burst from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onComplete"/> runs once, when the last coin arrives.</summary>
    public void PlayCoinFX(Transform from, Transform to, Action? onComplete)
    {
        var placement = uiEffectPlacement;
        if (placement is not { IsAlive: true } || from is not { IsAlive: true } || to is not { IsAlive: true })
        {
            Log.Warning("PlayCoinFX: no effect placement or a missing end point; skipped");
            onComplete?.Invoke();
            return;
        }

        var start = LocalPointOf(placement, from);
        var end = LocalPointOf(placement, to);
        var burst = UiObjects.CreateChild(placement, "CoinBurst");
        var seq = Tween.Sequence().SetUpdate(unscaled: true).SetLink(burst.GameObject);
        var n = Math.Max(1, coinCount);
        var random = EngineContext.Current.Random;
        for (var i = 0; i < n; i++)
        {
            var coin = MakeCoin(burst);
            coin.AnchoredPosition = start;
            coin.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
            var angle = (MathF.Tau * i / n) + random.Range(-0.3f, 0.3f);
            var spread = start + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * burstRadius * random.Range(0.6f, 1f));
            var rect = coin;
            var at = i * 0.04f;
            seq.Insert(at, coin.Transform.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack));
            seq.Insert(at, Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, spread, moveEffectDelay).SetEase(Ease.OutCubic).SetTarget(rect));
            seq.Insert(at + moveEffectDelay, Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, moveEffectDuration).SetEase(Ease.InCubic).SetTarget(rect));
            seq.Insert(at + moveEffectDelay + (moveEffectDuration * 0.7f), coin.Transform.TweenScale(new Vector3(0.5f, 0.5f, 1f), moveEffectDuration * 0.3f));
        }

        seq.OnComplete(() =>
        {
            onComplete?.Invoke();
            GameObject.Destroy(burst.GameObject);
        });
    }

    private RectTransform MakeCoin(RectTransform parent)
    {
        if (coinEffect is not null)
        {
            var made = GameObject.Instantiate(coinEffect, parent.Transform);
            return UiObjects.RectOf(made);
        }

        return CoinSprite.Create(parent);
    }

    /// <summary>Where <paramref name="point"/> sits in the placement's own coordinates (anchored at its centre).</summary>
    private static Vector2 LocalPointOf(RectTransform placement, Transform point)
    {
        var rect = point.GameObject.GetComponent<RectTransform>();
        var screen = rect is not null ? rect.ScreenCenter : new Vector2(point.Position.X, point.Position.Y);
        return placement.ScreenToLocal(screen, out var local) ? local : Vector2.Zero;
    }
}
