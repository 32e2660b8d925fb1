namespace PocketParty.Engine.Animation;

/// <summary>
/// A named, keyframed motion of a bone hierarchy: one <see cref="BoneTrack"/> per animated bone, plus events that
/// call methods of the animated object at set times. Clips are built in code and may be shared by many animators.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a positive length.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>A looping clip wraps around; a one-shot clip holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>The interpolation new tracks start with.</summary>
    public CurveInterpolation DefaultInterpolation { get; set; } = CurveInterpolation.Smooth;

    public IReadOnlyList<BoneTrack> Tracks => tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The track of the bone at <paramref name="path"/>, made on first use.</summary>
    public BoneTrack Track(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        foreach (var t in tracks)
        {
            if (t.Path == path)
            {
                return t;
            }
        }

        var track = new BoneTrack(path, DefaultInterpolation);
        tracks.Add(track);
        return track;
    }

    /// <summary>Calls the parameterless method <paramref name="functionName"/> when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"Event '{functionName}' lies outside clip '{Name}'.");
        }

        var e = new AnimationEvent(time, functionName);
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time)
        {
            i--;
        }

        events.Insert(i, e);
        return this;
    }

    /// <summary>Clip-local seconds for a playback time: wrapped for a loop, clamped to the clip otherwise.</summary>
    public float LocalTime(float playbackSeconds)
    {
        if (Loop)
        {
            var t = playbackSeconds % Length;
            return t < 0f ? t + Length : t;
        }

        return playbackSeconds < 0f ? 0f : (playbackSeconds > Length ? Length : playbackSeconds);
    }

    public override string ToString() => $"{Name} ({Length:0.###}s{(Loop ? ", loop" : string.Empty)})";
}
