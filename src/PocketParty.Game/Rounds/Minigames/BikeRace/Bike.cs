using PocketParty.Engine.Animation;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// A racer's bike with its rider on top. Every push rolls it one unit along its lane in a short tweened step; a
/// push during a step re-aims one unit ahead of where the bike is, so tapping faster than a step lasts gains
/// nothing. The rider pedals hard right after a push and slows down as the step runs out.
/// </summary>
public sealed class Bike : Behaviour
{
    public const float BlendSeconds = 0.2f;

    public BasePlayer? basePlayer;
    public CharacterAnimator? playerCharacterAnimator;
    public Transform? pedal;
    public bool isStartedMove;
    public List<AudioClip?> pedalSounds = [];
    public bool isFinish;
    public string idle = CharacterClips.Pedal;
    public string run = CharacterClips.Pedal;

    /// <summary>Wheels spun with the distance rolled; pure show.</summary>
    public List<Transform> wheels = [];
    public float wheelRadius = 0.36f;

    /// <summary>The frame's painted tubes, in the colour of the racer's slot.</summary>
    public List<MeshRenderer> frameParts = [];

    private readonly System.Action onStartMove;
    private readonly System.Action onStopMove;
    private TweenMove? hooked;
    private float _animationSpeed;
    private Vector3 lastPosition;
    private float wheelAngle;

    public Bike()
    {
        onStartMove = OnStartMove;
        onStopMove = OnStopMove;
    }

    /// <summary>The step mover on the bike, looked up at each use.</summary>
    public TweenMove? AddForceMove => GetComponent<TweenMove>();

    public BikeRaceController? BikeRaceController => GameplayController.Instance as BikeRaceController;

    /// <summary>The rider's animation speed as the last physics step set it.</summary>
    public float AnimationSpeed => _animationSpeed;

    /// <summary>Places the bike and paints its frame in the slot colour; the rider is dressed by the round.</summary>
    public void Init(Vector3 pos, Quaternion rot, Transform? parent, PlayerSlotId slot)
    {
        Transform.SetPositionAndRotation(pos, rot);
        if (parent is not null)
        {
            Transform.SetParent(parent, true);
        }

        lastPosition = Transform.Position;
        var paint = SkinColors.GetColor(PlayerEquipment.GetColor(slot));
        foreach (var part in frameParts)
        {
            part.Material.Color = paint;
        }

        basePlayer?.PlayAnimation(idle, BlendSeconds);
    }

    /// <summary>One push: only in play and only until the bike has its place.</summary>
    public void Move()
    {
        if (BikeRaceController is not { State: BikeRaceState.Playing } || isFinish)
        {
            return;
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(pedalSounds);
        AddForceMove?.Move(Transform.Forward);
    }

    public void SelfDestroy() => GameObject.Destroy(GameObject);

    public IReadOnlyList<AnimationClip> GetAnimationClip() => basePlayer?.GetAnimationClip() ?? [];

    protected override void OnEnable()
    {
        isFinish = false;
        hooked = AddForceMove;
        if (hooked is not null)
        {
            hooked.OnStartMove += onStartMove;
            hooked.OnStopMove += onStopMove;
        }
    }

    protected override void OnDisable()
    {
        if (hooked is not null)
        {
            hooked.OnStartMove -= onStartMove;
            hooked.OnStopMove -= onStopMove;
        }

        hooked = null;
    }

    protected override void FixedUpdate()
    {
        _animationSpeed = 1f - (AddForceMove?.TweenProgress ?? 0f);
        if (isStartedMove)
        {
            var p = playerCharacterAnimator?.GetAnimatorProgress() ?? 0f;
            if (pedal is not null)
            {
                var own = Transform.LocalEulerAngles;
                pedal.LocalRotation = Mathx.Euler(p * 360f, own.Y, own.Z);
            }

            basePlayer?.SetAnimatorSpeed(_animationSpeed);
        }
    }

    protected override void LateUpdate()
    {
        // The wheels roll with the ground covered, so a bike at rest has still wheels.
        var now = Transform.Position;
        var rolled = Vector3.Distance(now, lastPosition);
        lastPosition = now;
        if (rolled <= 0f || wheels.Count == 0)
        {
            return;
        }

        wheelAngle = (wheelAngle + (rolled / wheelRadius * (180f / MathF.PI))) % 360f;
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].LocalRotation = Mathx.Euler(wheelAngle, 0f, 0f);
        }
    }

    private void OnStartMove()
    {
        if (!isStartedMove)
        {
            isStartedMove = true;
            basePlayer?.PlayAnimation(run, BlendSeconds);
        }
    }

    private void OnStopMove()
    {
        isStartedMove = false;
        basePlayer?.PlayAnimation(idle, BlendSeconds);
    }
}
