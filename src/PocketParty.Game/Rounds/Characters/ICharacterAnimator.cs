using PocketParty.Engine.Animation;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>Plays, cross-fades and inspects a character's animation states (state names are clip names).</summary>
public interface ICharacterAnimator
{
    void PlayAnimation(string _animationName, Action? _onComplete);

    void StopAnimation(string _animationName);

    void BlendAnimation(string _animationName, float _fadeLength);

    IReadOnlyList<AnimationClip> GetAnimationClip();

    AnimationClip? GetRandomAnimationClip();

    void SetSpeed(float _speed);
}
