namespace PocketParty.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a tween or a callback placed at a time.</summary>
internal readonly struct SequenceItem(Tween? tween, Action? callback, float start, float end)
{
    /// <summary>The child's pool version when it joined: a child recycled since (killed through its own target) is no longer this item's.</summary>
    public int Version { get; } = tween?.version ?? 0;

    public Tween? Tween { get; } = tween;

    public Action? Callback { get; } = callback;

    public float Start { get; } = start;

    public float End { get; } = end;
}
