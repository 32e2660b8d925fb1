using System.Numerics;
using System.Reflection;
using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the bones under its object: one state at a time, or
/// two while a cross-fade blends them. Bones are found by path once, when the controller is bound; every frame the
/// <see cref="AnimationSystem"/> advances time, fires clip events, takes due transitions and writes the pose.
/// During a cross-fade the current state is still the one fading out; the target becomes current when the fade ends.
/// </summary>
public sealed class Animator : Behaviour
{
    private const int MaxEventPassesPerFrame = 16;
    private static readonly System.Action[] NoReceivers = [];

    private AnimatorController? controller;
    private bool bound;
    private Transform?[] bones = [];
    private BonePose[] bindPose = [];
    private BonePose[] pose = [];
    private BonePose[] fadeTarget = [];
    private BonePose[] frozen = [];
    private int[][] trackBones = [];
    private System.Action[]?[][] eventReceivers = [];
    private bool[] triggers = [];

    private int current = -1;
    private float currentTime;
    private bool currentFresh;
    private int next = -1;
    private float nextTime;
    private bool nextFresh;
    private bool fading;
    private bool fadeFromFrozen;
    private float fadeElapsed;
    private float fadeDuration;
    private int playVersion;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>The states to play. Setting it binds the bones at once (on an awake animator) and enters the default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }

            if (bound)
            {
                WriteBindPose();
            }

            controller = value;
            bound = false;
            current = next = -1;
            fading = false;
            if (IsAwake)
            {
                Bind();
            }
        }
    }

    /// <summary>Playback speed multiplier; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public bool IsInTransition => fading;

    /// <summary>The clips of the controller without duplicates, in controller order; empty without a controller.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => controller?.Clips ?? (IReadOnlyList<AnimationClip>)[];

    /// <summary>The number of bones the controller's clips animate that were found under this object.</summary>
    public int BoundBoneCount
    {
        get
        {
            var n = 0;
            foreach (var b in bones)
            {
                n += b is null ? 0 : 1;
            }

            return n;
        }
    }

    public bool HasState(string stateName) => controller is not null && controller.FindState(stateName) >= 0;

    /// <summary>True when the current state (the one fading out, during a cross-fade) has this name.</summary>
    public bool IsInState(string stateName) => current >= 0 && controller!.States[current].Name == stateName;

    public AnimatorStateInfo GetCurrentStateInfo() => Info(current, currentTime);

    /// <summary>The state a running cross-fade leads to; invalid when none runs.</summary>
    public AnimatorStateInfo GetNextStateInfo() => fading ? Info(next, nextTime) : default;

    /// <summary>
    /// Switches to the state at once. Without <paramref name="normalizedTime"/> a state that is already playing
    /// carries on; with it, the state (re)starts there.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var idx = Resolve(stateName);
        if (idx < 0)
        {
            return;
        }

        var restart = !float.IsNegativeInfinity(normalizedTime);
        if (!restart && !fading && current == idx)
        {
            return;
        }

        PlayIndex(idx, restart ? normalizedTime * controller!.States[idx].Clip.Length : 0f);
    }

    /// <summary>
    /// Blends from what plays now into the state over <paramref name="normalizedDuration"/> of the target state's
    /// length. Without <paramref name="normalizedTime"/> a cross-fade to the state already playing (or already
    /// being faded to) changes nothing; with it, the target starts there.
    /// </summary>
    public void CrossFade(string stateName, float normalizedDuration, float normalizedTime = float.NegativeInfinity)
    {
        var idx = Resolve(stateName);
        if (idx >= 0)
        {
            var len = controller!.States[idx].Clip.Length;
            CrossFadeIndex(idx, normalizedDuration * len, normalizedTime);
        }
    }

    /// <summary>Like <see cref="CrossFade"/> with the blend given in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, float normalizedTime = float.NegativeInfinity)
    {
        var idx = Resolve(stateName);
        if (idx >= 0)
        {
            CrossFadeIndex(idx, seconds, normalizedTime);
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string triggerName)
    {
        var i = FindTrigger(triggerName);
        if (i >= 0)
        {
            triggers[i] = true;
        }
    }

    public void ResetTrigger(string triggerName)
    {
        var i = FindTrigger(triggerName);
        if (i >= 0)
        {
            triggers[i] = false;
        }
    }

    public bool GetTrigger(string triggerName)
    {
        var i = FindTrigger(triggerName);
        return i >= 0 && triggers[i];
    }

    /// <summary>Puts every animated bone back to its bind pose and the animator back into its default state.</summary>
    public void Rebind()
    {
        if (!bound && !Bind())
        {
            return;
        }

        WriteBindPose();
        Array.Copy(bindPose, pose, bindPose.Length);
        Array.Clear(triggers);
        PlayIndex(controller!.DefaultState, 0f);
    }

    /// <summary>
    /// Moves playback on by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and writes the pose.
    /// The animation system calls it every frame; call it directly to pose a model before it is drawn.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if ((!bound && !Bind()) || current < 0)
        {
            return;
        }

        var d = deltaTime * Speed;
        if (d != 0f)
        {
            AdvanceStates(d);
        }

        if (!fading)
        {
            TakeTransition();
        }

        Sample();
    }

    protected override void Awake()
    {
        // A template or scene builder may already have played a state (which binds): keep that.
        if (controller is not null && !bound)
        {
            Bind();
        }
    }

    protected override void OnEnable() => AnimationSystem.For(EngineContext.Current).Add(this);

    protected override void OnDisable()
    {
        if (EngineContext.CurrentOrNull is { } ctx)
        {
            AnimationSystem.For(ctx).Remove(this);
        }
    }

    private void AdvanceStates(float d)
    {
        var version = playVersion;
        var states = controller!.States;
        var from = currentTime;
        currentTime += d * states[current].Speed;
        var inclusive = currentFresh;
        currentFresh = false;
        FireEvents(current, from, currentTime, inclusive, version);
        if (version != playVersion || !fading)
        {
            return;
        }

        from = nextTime;
        nextTime += d * states[next].Speed;
        inclusive = nextFresh;
        nextFresh = false;
        FireEvents(next, from, nextTime, inclusive, version);
        if (version != playVersion)
        {
            return;
        }

        fadeElapsed += MathF.Abs(d);
        if (fadeElapsed >= fadeDuration)
        {
            current = next;
            currentTime = nextTime;
            currentFresh = false;
            next = -1;
            fading = false;
            fadeFromFrozen = false;
        }
    }

    private void TakeTransition()
    {
        var list = controller!.Transitions;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.FromState >= 0 ? t.FromState != current : t.ToState == current)
            {
                continue;
            }

            if (t.Trigger >= 0)
            {
                if (!triggers[t.Trigger])
                {
                    continue;
                }

                triggers[t.Trigger] = false;
            }
            else
            {
                var state = controller.States[current];
                if (currentTime / state.Clip.Length < t.ExitTime)
                {
                    continue;
                }
            }

            var target = controller.States[t.ToState];
            CrossFadeIndex(t.ToState, t.Blend * target.Clip.Length, 0f);
            return;
        }
    }

    private void CrossFadeIndex(int idx, float seconds, float normalizedTime)
    {
        var restart = !float.IsNegativeInfinity(normalizedTime);
        if (!restart && (fading ? next == idx : current == idx))
        {
            return;
        }

        var start = restart ? normalizedTime * controller!.States[idx].Clip.Length : 0f;
        if (!(seconds > 0f) || current < 0)
        {
            PlayIndex(idx, start);
            return;
        }

        if (fading)
        {
            // A fade cut short: start the new one from the pose on screen, not from either of the old states.
            Array.Copy(pose, frozen, pose.Length);
            fadeFromFrozen = true;
            current = next;
            currentTime = nextTime;
            currentFresh = false;
        }

        next = idx;
        nextTime = start;
        nextFresh = true;
        fading = true;
        fadeElapsed = 0f;
        fadeDuration = seconds;
        playVersion++;
    }

    private void PlayIndex(int idx, float startSeconds)
    {
        current = idx;
        currentTime = startSeconds;
        currentFresh = true;
        next = -1;
        fading = false;
        fadeFromFrozen = false;
        playVersion++;
    }

    private void Sample()
    {
        Array.Copy(bindPose, pose, bindPose.Length);
        if (fading)
        {
            if (fadeFromFrozen)
            {
                Array.Copy(frozen, pose, frozen.Length);
            }
            else
            {
                SampleState(current, currentTime, pose);
            }

            Array.Copy(bindPose, fadeTarget, bindPose.Length);
            SampleState(next, nextTime, fadeTarget);
            var w = fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
            for (var i = 0; i < pose.Length; i++)
            {
                pose[i] = BonePose.Blend(pose[i], fadeTarget[i], w);
            }
        }
        else
        {
            SampleState(current, currentTime, pose);
        }

        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b is not null && b.IsAlive)
            {
                ref var p = ref pose[i];
                b.LocalPosition = p.Position;
                b.LocalRotation = p.Rotation;
                b.LocalScale = p.Scale;
            }
        }
    }

    private void SampleState(int stateIndex, float time, BonePose[] into)
    {
        var clip = controller!.States[stateIndex].Clip;
        var local = clip.LocalTime(time);
        var loopLength = clip.Loop ? clip.Length : 0f;
        var map = trackBones[stateIndex];
        var tracks = clip.Tracks;
        for (var t = 0; t < map.Length; t++)
        {
            var bone = map[t];
            if (bone >= 0)
            {
                tracks[t].Sample(local, loopLength, ref into[bone]);
            }
        }
    }

    private void FireEvents(int stateIndex, float from, float to, bool inclusive, int version)
    {
        var clip = controller!.States[stateIndex].Clip;
        var events = clip.Events;
        if (events.Count == 0 || to < from || (to == from && !inclusive))
        {
            return;
        }

        var len = clip.Length;
        if (!clip.Loop)
        {
            if (from > len)
            {
                return;
            }

            var end = MathF.Min(to, len);
            for (var e = 0; e < events.Count; e++)
            {
                var t = events[e].Time;
                if ((inclusive ? t >= from : t > from) && t <= end && !Fire(stateIndex, e, version))
                {
                    return;
                }
            }

            return;
        }

        var firstPass = MathF.Floor(from / len);
        var lastPass = MathF.Min(MathF.Floor(to / len), firstPass + MaxEventPassesPerFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * len;
            for (var e = 0; e < events.Count; e++)
            {
                var t = offset + events[e].Time;
                if ((inclusive ? t >= from : t > from) && t <= to && !Fire(stateIndex, e, version))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Calls the event's receivers; false when one of them changed what plays, which ends this frame's events.</summary>
    private bool Fire(int stateIndex, int eventIndex, int version)
    {
        var receivers = eventReceivers[stateIndex][eventIndex] ??= FindReceivers(controller!.States[stateIndex].Clip, eventIndex);
        for (var i = 0; i < receivers.Length; i++)
        {
            var r = receivers[i];
            if (r.Target is Component { IsAlive: false })
            {
                continue;
            }

            try
            {
                r();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Animation event '{controller!.States[stateIndex].Clip.Events[eventIndex].FunctionName}' on '{Name}'");
            }
        }

        return version == playVersion && current >= 0;
    }

    private System.Action[] FindReceivers(AnimationClip clip, int eventIndex)
    {
        var name = clip.Events[eventIndex].FunctionName;
        List<System.Action>? found = null;
        var go = GameObject;
        for (var c = 0; c < go.ComponentCount; c++)
        {
            if (go.GetComponentAt(c) is not Behaviour b)
            {
                continue;
            }

            for (var type = b.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
            {
                var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (method is not null && method.ReturnType == typeof(void))
                {
                    (found ??= []).Add((System.Action)Delegate.CreateDelegate(typeof(System.Action), b, method));
                    break;
                }
            }
        }

        if (found is null)
        {
            Log.Warning($"Animation event '{name}' of clip '{clip.Name}' has no receiver on '{go.Name}'.");
            return NoReceivers;
        }

        return [.. found];
    }

    private AnimatorStateInfo Info(int stateIndex, float time)
    {
        if (stateIndex < 0 || controller is null)
        {
            return default;
        }

        var s = controller.States[stateIndex];
        return new AnimatorStateInfo(s.Name, time / s.Clip.Length, s.Clip.Length, s.Clip.Loop, s.Speed);
    }

    private int Resolve(string stateName)
    {
        if (!bound && !Bind())
        {
            Log.Warning($"Animator on '{Name}' has no controller; cannot play '{stateName}'.");
            return -1;
        }

        var idx = controller!.FindState(stateName);
        if (idx < 0)
        {
            Log.Warning($"Animator on '{Name}' has no state '{stateName}'.");
        }

        return idx;
    }

    private int FindTrigger(string triggerName)
    {
        if (!bound && !Bind())
        {
            return -1;
        }

        var i = controller!.FindTrigger(triggerName);
        if (i < 0)
        {
            Log.Warning($"Animator on '{Name}' has no trigger '{triggerName}'.");
        }

        return i;
    }

    private void WriteBindPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            if (b is not null && b.IsAlive)
            {
                b.LocalPosition = bindPose[i].Position;
                b.LocalRotation = bindPose[i].Rotation;
                b.LocalScale = bindPose[i].Scale;
            }
        }
    }

    /// <summary>Finds every bone the controller's clips animate and takes the pose they have now as the bind pose.</summary>
    private bool Bind()
    {
        if (controller is null || controller.States.Count == 0)
        {
            return false;
        }

        var paths = new Dictionary<string, int>();
        var found = new List<Transform?>();
        var states = controller.States;
        trackBones = new int[states.Count][];
        eventReceivers = new System.Action[]?[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var clip = states[s].Clip;
            var map = new int[clip.Tracks.Count];
            for (var t = 0; t < map.Length; t++)
            {
                var path = clip.Tracks[t].Path;
                if (!paths.TryGetValue(path, out var bone))
                {
                    var tr = path.Length == 0 ? Transform : Transform.Find(path);
                    if (tr is null)
                    {
                        Log.Warning($"Animator on '{Name}': clip '{clip.Name}' animates '{path}', which is not under this object.");
                    }

                    bone = found.Count;
                    found.Add(tr);
                    paths.Add(path, bone);
                }

                map[t] = found[bone] is null ? -1 : bone;
            }

            trackBones[s] = map;
            eventReceivers[s] = new System.Action[]?[clip.Events.Count];
        }

        bones = [.. found];
        bindPose = new BonePose[bones.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            bindPose[i] = b is null ? new BonePose(Vector3.Zero, Quaternion.Identity, Vector3.One) : new BonePose(b.LocalPosition, b.LocalRotation, b.LocalScale);
        }

        pose = (BonePose[])bindPose.Clone();
        fadeTarget = new BonePose[bones.Length];
        frozen = new BonePose[bones.Length];
        triggers = new bool[controller.Triggers.Count];
        bound = true;
        var def = controller.DefaultState;
        PlayIndex(def >= 0 && def < states.Count ? def : 0, 0f);
        return true;
    }
}
