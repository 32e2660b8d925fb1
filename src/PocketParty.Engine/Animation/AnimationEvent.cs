namespace PocketParty.Engine.Animation;

/// <summary>A named method of the animated object's behaviours, called when playback passes <see cref="Time"/> (seconds).</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public override string ToString() => $"{FunctionName} @ {Time:0.###}s";
}
