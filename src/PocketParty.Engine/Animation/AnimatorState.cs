namespace PocketParty.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorController"/>: the clip it plays and at what speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip, float speed)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public int Index { get; }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>The state's own speed, multiplied with the animator's.</summary>
    public float Speed { get; set; }

    public override string ToString() => $"{Name} -> {Clip.Name}";
}
