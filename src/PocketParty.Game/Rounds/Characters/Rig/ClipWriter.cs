using PocketParty.Engine.Animation;

namespace PocketParty.Game.Rounds.Characters.Rig;

/// <summary>
/// Shorthand for authoring character clips: times are fractions of the clip (0..1), keys are flat runs of
/// (t, x, y, z), rotations are Euler degrees, moves are offsets from the bone's rest position. A looping clip
/// whose keys stop short of 1 is closed with its first key, so every loop is seamless.
/// </summary>
internal sealed class ClipWriter
{
    private readonly AnimationClip clip;

    public ClipWriter(string name, float seconds, bool loop)
    {
        clip = new AnimationClip(name, seconds, loop);
    }

    public AnimationClip Clip => clip;

    public ClipWriter Rot(string bone, params float[] keys)
    {
        var track = clip.Track(CharacterBones.PathOf(bone));
        Write(keys, (t, v) => track.EulerKey(t, v));
        return this;
    }

    public ClipWriter Move(string bone, params float[] keys)
    {
        var track = clip.Track(CharacterBones.PathOf(bone));
        var rest = CharacterBones.Rest(bone);
        Write(keys, (t, v) => track.PositionKey(t, rest + v));
        return this;
    }

    public ClipWriter Scale(string bone, params float[] keys)
    {
        var track = clip.Track(CharacterBones.PathOf(bone));
        Write(keys, (t, v) => track.ScaleKey(t, v));
        return this;
    }

    /// <summary>A uniform scale per key: runs of (t, s).</summary>
    public ClipWriter Squash(string bone, params float[] keys)
    {
        var flat = new float[keys.Length * 2];
        for (var i = 0; i + 1 < keys.Length; i += 2)
        {
            var s = keys[i + 1];

            // Volume is kept: a squash down widens, a stretch up thins.
            var w = 1f / MathF.Sqrt(s);
            flat[i * 2] = keys[i];
            flat[(i * 2) + 1] = w;
            flat[(i * 2) + 2] = s;
            flat[(i * 2) + 3] = w;
        }

        return Scale(bone, flat);
    }

    public ClipWriter Linear(string bone)
    {
        clip.Track(CharacterBones.PathOf(bone)).Interpolate(CurveInterpolation.Linear);
        return this;
    }

    public ClipWriter Event(float t, string functionName)
    {
        clip.AddEvent(t * clip.Length, functionName);
        return this;
    }

    private void Write(float[] keys, Action<float, Vector3> add)
    {
        if (keys.Length == 0 || keys.Length % 4 != 0)
        {
            throw new ArgumentException($"Clip '{clip.Name}': keys come in runs of (t, x, y, z).");
        }

        if (clip.Loop && keys[0] != 0f)
        {
            throw new ArgumentException($"Looping clip '{clip.Name}': a track starts with a key at 0.");
        }

        for (var i = 0; i < keys.Length; i += 4)
        {
            add(keys[i] * clip.Length, new Vector3(keys[i + 1], keys[i + 2], keys[i + 3]));
        }

        if (clip.Loop && keys[^4] < 1f)
        {
            add(clip.Length, new Vector3(keys[1], keys[2], keys[3]));
        }
    }
}
