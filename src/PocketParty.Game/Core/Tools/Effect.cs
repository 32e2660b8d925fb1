using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Core.Tools;

/// <summary>
/// A particle effect object (hits, coins, confetti): placed with <see cref="Init"/>, played through its main
/// particle system, and by default destroyed with its object once its particles have stopped.
/// </summary>
public sealed class Effect : Behaviour
{
    public MainParticleSystem? mainParticleSystem;
    public bool isDestroyAfterStop = true;

    public bool IsPlaying => mainParticleSystem?.System is { } ps && ps.IsPlaying;

    /// <summary>Puts the effect at a world position, then under <paramref name="parent"/> keeping that position.</summary>
    public void Init(Vector3 position, Transform? parent)
    {
        Transform.Position = position;
        Transform.SetParent(parent, true);
    }

    public void Play() => mainParticleSystem?.System?.Play();

    public void Stop() => mainParticleSystem?.System?.Stop();

    public void Pause() => mainParticleSystem?.System?.Pause();

    public void SetRateOverTime(float value)
    {
        if (mainParticleSystem?.System is { } ps)
        {
            ps.RateOverTime = value;
        }
    }

    public void DOMoveY(float value, float duration) => Transform.TweenMoveY(value, duration).SetLink(GameObject);

    /// <summary>After <paramref name="delay"/> seconds, moves to <paramref name="target"/> over <paramref name="duration"/> seconds, then runs <paramref name="onCompleteAction"/>.</summary>
    public void DOMove(Vector3 target, float duration, float delay, Action? onCompleteAction)
    {
        var tween = Transform.TweenMove(target, duration).SetDelay(delay).SetLink(GameObject);
        if (onCompleteAction is not null)
        {
            tween.OnComplete(onCompleteAction);
        }
    }

    protected override void Awake()
    {
        mainParticleSystem ??= GetComponentInChildren<MainParticleSystem>(true);
        if (mainParticleSystem is not null)
        {
            mainParticleSystem.effect ??= this;
        }
    }

    /// <summary>The main particle system has stopped: the effect is done.</summary>
    internal void OnStopped()
    {
        if (isDestroyAfterStop)
        {
            GameObject.Destroy(GameObject);
        }
    }
}
