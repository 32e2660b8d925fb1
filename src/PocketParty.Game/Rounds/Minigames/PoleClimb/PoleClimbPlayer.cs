using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.QuickTime;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// A climber on its own pole. Each tap stops its dial; the zone under the arrow decides how far the next hop goes,
/// and the hop that would pass the top ends exactly at the top instead and ranks the climber on the spot.
/// </summary>
public sealed class PoleClimbPlayer : BasePlayer
{
    /// <summary>The world height a climber has to reach.</summary>
    public const float FinishHeight = 57f;

    public Climb? climb;
    public float badDistance = 3f;
    public float goodDistance = 6f;
    public float perfectDistance = 9f;
    public Effect? perfectFX;
    public List<AudioClip?> jumpSounds = [];
    public List<AudioClip?> clingSounds = [];
    public AudioClip? arriveSound;
    public string idle = Characters.Rig.CharacterClips.Climb;
    public string jump = Characters.Rig.CharacterClips.Jump;
    public string arrive = Characters.Rig.CharacterClips.Victory;
    public QuickTimeParameter? parameter;
    public SkinColorId currentColorId;
    public bool isFinish;
    public Transform? topPos;
    public Camera? cam;
    public AudioSource? audioSource;

    private readonly Action climbStarted;
    private readonly Action climbEnded;

    public PoleClimbPlayer()
    {
        climbStarted = OnClimbStart;
        climbEnded = OnClimbEnd;
    }

    public float MaxHeight => FinishHeight;

    public float CurrentHeight => Transform.Position.Y;

    public QuickTimeEventResult CurrentResult => parameter is { IsAlive: true } dial ? dial.GetResult() : QuickTimeEventResult.None;

    public Climb? ClimbPart => climb is { IsAlive: true } ? climb : climb = GetComponent<Climb>();

    public AudioSource? Audio => audioSource is { IsAlive: true } ? audioSource : audioSource = GetComponent<AudioSource>();

    /// <summary>The zone of the last tap that was taken, for the HUD and tests.</summary>
    public QuickTimeEventResult LastResult { get; private set; }

    /// <summary>How many taps made this climber hop.</summary>
    public int Hops { get; private set; }

    /// <summary>The tap: ignored outside play, once ranked, or while a hop is under way (the dial swings on).</summary>
    public void Climb()
    {
        if (GameplayController.Instance is not PoleClimbController round || round.State != PoleClimbGameState.Playing || isFinish)
        {
            return;
        }

        if (ClimbPart is not { } part || part.isClimbing)
        {
            return;
        }

        var result = QuickTimeEventResult.None;
        if (parameter is { IsAlive: true } dial)
        {
            dial.PauseRotate(out result);
        }

        LastResult = result;
        Hops++;
        var distance = DistanceFor(result);
        if (result == QuickTimeEventResult.Perfect)
        {
            perfectFX?.Play();
        }

        if (distance + CurrentHeight >= MaxHeight)
        {
            parameter?.SetActive(false);
            // The last hop ends at the top, however short; it never takes the climber down.
            distance = MathF.Max(0f, (topPos is null ? MaxHeight : topPos.Position.Y) - CurrentHeight);
            round.OnePlayerFinnish(this);
        }

        part.DOClimb(distance);
    }

    public float DistanceFor(QuickTimeEventResult result) => result switch
    {
        QuickTimeEventResult.Perfect => perfectDistance,
        QuickTimeEventResult.Good => goodDistance,
        QuickTimeEventResult.Bad => badDistance,
        _ => 0f,
    };

    public void AssignQuickTimeParameter(QuickTimeParameter dial)
    {
        parameter = dial;
        dial.SetColor(currentColorId);
    }

    public override void ChangeSkinColor(SkinColorId _id)
    {
        base.ChangeSkinColor(_id);
        currentColorId = _id;
    }

    public void PlayIdleAnimation() => PlayAnimation(idle, 0.2f);

    public void PlayJumpAnimation() => PlayAnimation(jump, 0.2f);

    public void PlayArriveAnimation()
    {
        PlayAnimation(arrive, 0.35f);
        Audio?.PlayOneShot(arriveSound);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (ClimbPart is { } part)
        {
            part.OnClimbStart += climbStarted;
            part.OnClimbEnd += climbEnded;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ClimbPart is { } part)
        {
            part.OnClimbStart -= climbStarted;
            part.OnClimbEnd -= climbEnded;
        }
    }

    private void OnClimbStart()
    {
        PlayJumpAnimation();
        PlayRandom(jumpSounds);
    }

    private void OnClimbEnd()
    {
        PlayRandom(clingSounds);
        if (!isFinish)
        {
            PlayIdleAnimation();
            return;
        }

        perfectFX?.Play();
        PlayArriveAnimation();
        if (topPos is not null)
        {
            Transform.TweenMove(topPos.Position, 0.5f).SetLink(GameObject);
        }
    }

    private void PlayRandom(List<AudioClip?> clips)
    {
        if (clips.Count > 0)
        {
            Audio?.PlayOneShot(clips[GameRandom.Range(0, clips.Count)]);
        }
    }
}
