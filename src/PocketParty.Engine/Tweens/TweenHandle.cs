namespace PocketParty.Engine.Tweens;

/// <summary>
/// A safe reference to a pooled tween: once the tween is killed (and its object reused) the handle goes inactive
/// and every call on it does nothing, so a stale handle can never stop someone else's tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween, int version)
    {
        this.tween = tween;
        this.version = version;
    }

    public bool IsActive => tween is not null && tween.version == version && tween.IsActive;

    /// <summary>The tween while it is alive, else none.</summary>
    public Tween? Tween => IsActive ? tween : null;

    public bool IsPlaying => IsActive && tween!.IsPlaying;

    public bool IsComplete => IsActive && tween!.IsComplete;

    public float Elapsed(bool includeLoops = true) => IsActive ? tween!.Elapsed(includeLoops) : 0f;

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    public void Complete() => Tween?.Complete();

    public void Pause() => Tween?.Pause();

    public void Play() => Tween?.Play();

    public void Restart() => Tween?.Restart();

    public void Rewind() => Tween?.Rewind();
}
