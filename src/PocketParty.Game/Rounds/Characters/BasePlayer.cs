using PocketParty.Engine.Animation;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>
/// Base of every character, in rounds and menus. Its look (skin, colour, face), animation, ragdoll and health are
/// companions on the same object, found when needed, so that a minigame's character only adds its own rules.
/// </summary>
public class BasePlayer : Behaviour
{
    /// <summary>The object that carries the face (a quad on the front of the head).</summary>
    public GameObject? faceMeshFilter;
    public MeshRenderer? faceMeshRenderer;

    /// <summary>The body: every body-coloured part shares its one material.</summary>
    public CharacterRig? wholeBody;

    public ICanChangeEmotion? emotionChanger;
    public ICanChangeSkin? skinChanger;
    public ICanChangeSkinColor? skinColorChanger;
    public ICharacterAnimator? characterAnimator;
    public RagdollActivator? ragdollActivator;

    public ICanChangeEmotion? EmotionChanger => emotionChanger ?? GetComponent<ICanChangeEmotion>();

    public ICanChangeSkin? SkinChanger => skinChanger ?? GetComponent<ICanChangeSkin>();

    public ICanChangeSkinColor? SkinColorChanger => skinColorChanger ?? GetComponent<ICanChangeSkinColor>();

    public ICharacterAnimator? CharacterAnimator => characterAnimator ?? GetComponent<ICharacterAnimator>();

    public RagdollActivator? RagdollActivator => ragdollActivator is { IsAlive: true } ? ragdollActivator : GetComponent<RagdollActivator>();

    public CharacterRig? WholeBody => wholeBody is { IsAlive: true } ? wholeBody : wholeBody = GetComponent<CharacterRig>();

    /// <summary>Places the character at a world pose, then hangs it under <paramref name="_parent"/> keeping that pose.</summary>
    public virtual void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        Transform.SetPositionAndRotation(_pos, _rot);
        if (_parent is not null)
        {
            Transform.SetParent(_parent, true);
        }
    }

    public virtual void ChangeSkinColor(SkinColorId _id)
    {
        if (WholeBody?.BodyMaterial is { } material)
        {
            SkinColorChanger?.ChangeColor(material, _id);
        }
    }

    public virtual void SelfDestroy(float _delayDestroy) => GameObject.Destroy(GameObject, _delayDestroy);

    /// <summary>Call before <see cref="ChangeSkinColor"/>: the colour tints the material the skin sets.</summary>
    public void ChangeSkin(SkinId _id)
    {
        if (WholeBody is { } body)
        {
            SkinChanger?.ChangeSkin(body, _id);
        }
    }

    public void ChangeEmotion(EmotionId _id) => EmotionChanger?.ChangeEmotion(faceMeshFilter, faceMeshRenderer, _id);

    /// <summary>Cross-fades to a state; the usual transition is 0.2 of the target's length.</summary>
    public void PlayAnimation(string _animationName, float _blendDuration) => CharacterAnimator?.BlendAnimation(_animationName, _blendDuration);

    public void SetAnimatorSpeed(float _speed) => CharacterAnimator?.SetSpeed(_speed);

    public void ActiveRagdoll(bool _value) => RagdollActivator?.ActivateRagdoll(_value);

    /// <summary>Throws the ragdoll's limbs; switch the ragdoll on first.</summary>
    public void FlyAway(Vector3 _force) => RagdollActivator?.AddForceToRagdoll(_force, ForceMode.Impulse);

    public IReadOnlyList<AnimationClip> GetAnimationClip() => CharacterAnimator?.GetAnimationClip() ?? [];

    public AnimationClip? GetRandomAnimationClip() => CharacterAnimator?.GetRandomAnimationClip();
}
