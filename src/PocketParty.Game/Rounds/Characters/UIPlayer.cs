using PocketParty.Engine.Animation;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Settings;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// The character the menus show: slot cards, the home preview, the winners' cards. Besides the usual look and
/// animation it eases its scale, turns on its own axis, rests, is picked up and cheers.
/// </summary>
public sealed class UIPlayer : BasePlayer
{
    public float moveDuration = 0.3f;
    public AudioClip? cheerSound;
    public AnimationClip? idle;
    public AnimationClip? pickUp;
    public TweenHandle sequence;

    // Which dance a menu model cheers with is cosmetic: it draws from its own generator so that the menus never
    // shift the game's seeded sequence (rounds replayed from a seed must see the same draws).
    private static readonly Random Looks = new(7);

    private readonly List<AnimationClip> cheers = [];

    /// <summary>Eases the local scale to <paramref name="_localScale"/> over <see cref="moveDuration"/>, replacing a scale still under way.</summary>
    public void DoScale(Vector3 _localScale)
    {
        sequence.Kill();
        var s = Tween.Sequence();
        s.Append(Transform.TweenScale(_localScale, moveDuration));

        // Menus keep moving while an ad has the game's time stopped.
        s.SetUpdate(true).SetLink(GameObject);
        sequence = s.Handle;
    }

    /// <summary>Sets the world yaw at once, keeping pitch and roll.</summary>
    public void RotateY(float _value)
    {
        var e = Mathx.ToEuler(Transform.Rotation);
        Transform.Rotation = Mathx.Euler(e.X, _value, e.Z);
    }

    public void PlayIdleAnimation()
    {
        if (idle is null)
        {
            Log.Warning($"{Name} has no idle clip to rest on.");
            return;
        }

        PlayAnimation(idle.Name, 0.2f);
    }

    /// <summary>The pose of a model lifted by the finger: a short blend so it reacts at once.</summary>
    public void PlayPickUpAnimation()
    {
        if (pickUp is null)
        {
            Log.Warning($"{Name} has no pick-up clip.");
            return;
        }

        PlayAnimation(pickUp.Name, 0.05f);
    }

    /// <summary>A random clip of the animator, leaving out the rest and pick-up poses, then the cheer.</summary>
    public void Celebrate()
    {
        var clip = PickCheer();
        if (clip is null)
        {
            Log.Warning($"{Name} has no clip to celebrate with.");
        }
        else
        {
            PlayAnimation(clip.Name, 0.2f);
        }

        SoundSystem.Instance?.PlaySoundOneShot(cheerSound);
    }

    private AnimationClip? PickCheer()
    {
        var all = GetAnimationClip();
        cheers.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] != idle && all[i] != pickUp)
            {
                cheers.Add(all[i]);
            }
        }

        // A model that only knows how to stand still still moves when it cheers.
        var from = cheers.Count > 0 ? cheers : all;
        return from.Count == 0 ? null : from[Looks.Next(from.Count)];
    }
}
