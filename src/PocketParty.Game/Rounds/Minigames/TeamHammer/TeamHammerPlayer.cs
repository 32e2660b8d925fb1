using PocketParty.Engine.Animation;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// A smasher: a character with a small hammer in its slot colour and a peg in front of it. One press swings the
/// hammer; the point is scored when the blow lands on the peg (the smash clip's hit event), and presses during a
/// swing do nothing. When its team loses, the big hammer sends it flying.
/// </summary>
public sealed class TeamHammerPlayer : BasePlayer
{
    public MeshRenderer? hammerMeshRenderer;
    public Template? hitEffectPrefab;
    public Transform? hitEffectPos;
    public List<AudioClip?> yellSounds = [];
    public AudioClip? hitSound;

    /// <summary>The knocks of a blow on the peg (one picked at random), played as it lands.</summary>
    public List<AudioClip?> knockSounds = [];
    public AnimationClip? idle;
    public AnimationClip? smash;
    public bool isSmashing;

    /// <summary>The peg the blows land on; it sinks a little at each one.</summary>
    public Transform? peg;

    private Animator? animator;

    public TeamHammerController? TeamHammerController => GameplayController.Instance as TeamHammerController;

    /// <summary>Blows this smasher has started, landed or not (tests and the bench read it).</summary>
    public int SwingsStarted { get; private set; }

    private Animator? Anim => animator is { IsAlive: true } ? animator : animator = GetComponent<Animator>();

    public override void Init(Vector3 _pos, Quaternion _rot, Transform? _parent)
    {
        base.Init(_pos, _rot, _parent);
        if (idle is not null)
        {
            PlayAnimation(idle.Name, 0.2f);
        }
    }

    /// <summary>The body takes the colour, and so does the hammer.</summary>
    public override void ChangeSkinColor(SkinColorId _id)
    {
        base.ChangeSkinColor(_id);
        if (hammerMeshRenderer is not null)
        {
            var id = SkinColorChanger?.GetSkinColorId() ?? _id;
            hammerMeshRenderer.Material.Color = SkinColors.GetColor(id);
        }
    }

    /// <summary>One press: a swing, unless one is under way or the round is not in play.</summary>
    public void Smash()
    {
        if (isSmashing || TeamHammerController is not { State: TeamHammerState.Playing } || smash is null)
        {
            return;
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(yellSounds);
        isSmashing = true;
        SwingsStarted++;
        SetAnimatorSpeed(TeamHammerTuning.SmashSpeed);
        Anim?.Play(smash.Name, 0f);
    }

    /// <summary>The smash clip's hit event: the blow lands on the peg.</summary>
    public void OnAnimationHit()
    {
        var round = TeamHammerController;
        round?.AddScore(this);
        SoundSystem.Instance?.PlaySoundOneShotRandom(knockSounds);
        if (hitEffectPos is not null)
        {
            PooledEffect.Play(hitEffectPrefab, hitEffectPos.Position, round?.effectPlacement);
        }

        if (peg is not null)
        {
            Tween.Kill(peg, complete: true);
            peg.TweenPunchPosition(new Vector3(0f, -0.06f, 0f), 0.18f, 4, 0.5f).SetTarget(peg).SetLink(GameObject);
        }
    }

    /// <summary>Struck by the big hammer: limp and thrown up and back.</summary>
    public void Hit()
    {
        isSmashing = false;
        ActiveRagdoll(true);
        FlyAway(new Vector3(0f, 12f, 12f));
    }

    protected override void Update()
    {
        if (!isSmashing || smash is null || Anim is not { } a)
        {
            return;
        }

        var info = a.GetCurrentStateInfo();
        if (info.IsName(smash.Name) && info.NormalizedTime < 1f)
        {
            return;
        }

        isSmashing = false;
        SetAnimatorSpeed(1f);
        if (idle is not null)
        {
            a.Play(idle.Name, 0f);
        }

        SoundSystem.Instance?.PlaySoundOneShot(hitSound);
    }
}
