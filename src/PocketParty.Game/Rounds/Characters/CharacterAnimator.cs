/*
 * Plays and inspects a character's animation states through an animator looked up on the same
 * object. Every call goes through the Animator property, so a missing or destroyed animator turns
 * commands into no-ops and queries into empty or zero results. PlayAnimation can hand its callback
 * to the WaitForEnd routine, which polls the animator until the state has run through once.
 */
using System.Collections;
using PocketParty.Engine.Animation;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>The character's animator behind <see cref="ICharacterAnimator"/>; the animator is found on the object when not set.</summary>
public sealed class CharacterAnimator : Behaviour, ICharacterAnimator
{
    public Animator? animator;

    /// <summary>
    /// Reused by GetAnimationClip, which clears and refills it on each call, so a caller should not
    /// keep the returned list.
    /// </summary>
    private readonly List<AnimationClip> clips = [];

    /// <summary>
    /// Looks the component up again whenever the cached one is null or no longer alive.
    /// </summary>
    public Animator? Animator => animator is { IsAlive: true } ? animator : animator = GetComponent<Animator>();

    public void PlayAnimation(string _animationName, Action? _onComplete)
    {
        var a = Animator;
        if (a is null)
        {
            // Without an animator the callback is dropped, so nothing may depend on it arriving.
            return;
        }

        a.Play(_animationName, 0f);
        if (_onComplete is not null)
        {
            StartRoutine(WaitForEnd(a, _animationName, _onComplete));
        }
    }

    public void StopAnimation(string _animationName) => Animator?.ResetTrigger(_animationName);

    public void BlendAnimation(string _animationName, float _fadeLength) => Animator?.CrossFade(_animationName, _fadeLength);

    /// <summary>The controller's clips without duplicates, in controller order; empty without an animator or controller.</summary>
    public IReadOnlyList<AnimationClip> GetAnimationClip()
    {
        clips.Clear();
        var source = Animator?.Controller is null ? null : Animator.AnimationClips;
        if (source is null)
        {
            return clips;
        }

        foreach (var c in source)
        {
            // States can share a clip, as frightened and scared do; listing it once keeps random
            // picks even.
            if (!clips.Contains(c))
            {
                clips.Add(c);
            }
        }

        return clips;
    }

    public AnimationClip? GetRandomAnimationClip()
    {
        var list = GetAnimationClip();
        return list.Count == 0 ? null : list[GameRandom.Range(0, list.Count)];
    }

    public void SetSpeed(float _speed)
    {
        if (Animator is { } a)
        {
            a.Speed = _speed;
        }
    }

    /// <summary>Normalized time of the current state, modulo 1.</summary>
    public float GetAnimatorProgress()
    {
        var info = Animator?.GetCurrentStateInfo() ?? default;
        // A looping state at 2.25 reads 0.25, and one at exactly 1 reads 0.
        return info.IsValid ? info.NormalizedTime % 1f : 0f;
    }

    private static IEnumerator WaitForEnd(Animator a, string name, Action onComplete)
    {
        // Until the named state is current, NormalizedTime would belong to the state before it and
        // could already be past 1.
        while (a.IsAlive && !a.GetCurrentStateInfo().IsName(name))
        {
            yield return null;
        }

        while (a.IsAlive && a.GetCurrentStateInfo().NormalizedTime < 1f)
        {
            yield return null;
        }

        if (a.IsAlive)
        {
            onComplete();
        }
    }
}
