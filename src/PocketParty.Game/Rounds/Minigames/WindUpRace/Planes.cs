using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// A participant's toy plane. Taps wind its key and buy flight distance; at take-off it climbs for two seconds, then
/// flies on with a steady push and random bursts while a proportional-derivative pull holds its height. When its
/// nose passes the distance it bought it finishes: the push stops, gravity takes it, and it lands a moment later.
/// Once down it stays where it landed, so the race reads the place it came to rest.
/// </summary>
public sealed class Planes : Behaviour
{
    /// <summary>Seconds of the climb after take-off.</summary>
    public const float ClimbSeconds = 2f;

    /// <summary>Seconds from the finish to the landing's puff and thud.</summary>
    public const float LandingDelay = 0.82f;

    public SkinColorChanger? skinColorChanger;
    public MeshRenderer? body;
    public StatePlane statePlane = StatePlane.SetUp;
    public Effect? effectOnGround;
    public TweenHandle tweenPlaneScale;
    public float sizeScale = 1.12f;
    public bool isFinish;
    public MeshRenderer? windUp;
    public MeshRenderer? fan;
    public float maxSpeedFan = 1500f;
    public float offsetSpeedFan = 700f;
    public float currentSpeedFan;
    public StateFan state = StateFan.Accelerating;
    public Effect? effectFan;
    public TweenHandle tweenWindUp;
    public Rigidbody? rb;
    public float kp = 10f;
    public float kd = 5f;
    public float targetHeight = 2f;
    public float targetDown = 0.5f;
    public float offsetHeight = 2f;
    public float forwardForce = 50f;
    public float minForwardFastForce = 700f;
    public float maxForwardFastForce = 1000f;
    public float heightFastForce = 500f;
    public float timeFastForce = 2f;
    public float getTimeFastForce = 2f;
    public bool isFastForce;
    public Quaternion targetRotation = Quaternion.Identity;
    public int numberOfTap;
    public float DistanceCanFly;

    /// <summary>The other painted parts of the hull (wings, tail), in the slot colour with the body.</summary>
    public List<MeshRenderer> paintedParts = [];

    /// <summary>The pips over the plane that fill with each tap while it is wound.</summary>
    public WindUpMeter? meter;

    private bool fanRunning;
    private bool landed;
    private Vector3 restScale = Vector3.One;

    /// <summary>The fan routine's states: spinning up, at speed, spinning down after the finish, still.</summary>
    public enum StateFan
    {
        Accelerating = 0,
        Running = 1,
        Decelerating = 2,
        Stopped = 3,
    }

    /// <summary>The tap count; characters wind it, the plane keeps it within the cap while it is being wound.</summary>
    public int NumberOfTapHand
    {
        get => numberOfTap;
        set => numberOfTap = value;
    }

    public StatePlane StatePlane
    {
        get => statePlane;
        set
        {
            // A tap in the very frame of take-off still counts: the wind is settled before the state changes.
            if (statePlane == StatePlane.SetUp && value != StatePlane.SetUp)
            {
                CountTaps();
            }

            statePlane = value;
            if (value == StatePlane.FlyUp)
            {
                Round?.SoundOneShot(TypeSound.Transform);
                Invoke(nameof(OnClimbDone), ClimbSeconds);
            }
        }
    }

    /// <summary>True once the landing has come: the plane stays put from then on.</summary>
    public bool IsLanded => landed;

    /// <summary>How far along the course the plane stands.</summary>
    public float Z => Transform.Position.Z;

    public Rigidbody? Body => rb is { IsAlive: true } ? rb : rb = GetComponent<Rigidbody>();

    private static WindUpRaceController? Round => GameplayController.Instance as WindUpRaceController;

    public void Init(Vector3 _pos, Quaternion _rot, Transform? _parent, SkinColorId _idColor)
    {
        Transform.SetPositionAndRotation(_pos, _rot);
        if (_parent is not null)
        {
            Transform.SetParent(_parent, true);
        }

        restScale = Transform.LocalScale;

        // The distance follows the wind from the start, so the finish test never sees a plane without one.
        CountTaps();
        var changer = skinColorChanger ?? GetComponent<SkinColorChanger>();
        if (changer is null)
        {
            return;
        }

        if (body is not null)
        {
            changer.ChangeColor(body.Material, _idColor);
        }

        if (fan is not null)
        {
            changer.ChangeColor(fan.Material, _idColor);
        }

        foreach (var part in paintedParts)
        {
            changer.ChangeColor(part.Material, _idColor);
        }
    }

    /// <summary>One tap's half turn of the key; <paramref name="action"/> runs when it has turned.</summary>
    public void PlaneWindUp(Action? action)
    {
        tweenWindUp.Kill();
        if (windUp is null)
        {
            action?.Invoke();
            return;
        }

        var tween = windUp.Transform.TweenLocalAxisRotate(Vector3.UnitZ, 180f, 0.2f).SetLink(GameObject);
        if (action is not null)
        {
            tween.OnComplete(action);
        }

        tweenWindUp = tween.Handle;
    }

    /// <summary>The take-off pulse: the plane swells and shrinks back eight times in 1.6 s.</summary>
    public void PlaneScale()
    {
        tweenPlaneScale.Kill();
        Transform.LocalScale = restScale;
        tweenPlaneScale = Transform.TweenScale(restScale * sizeScale, 0.2f)
            .SetEase(Ease.InOutSine)
            .SetLoops(8, LoopType.Yoyo)
            .SetLink(GameObject)
            .Handle;
    }

    public void PlaneAutoWindUp()
    {
        fanRunning = true;
        state = StateFan.Accelerating;
    }

    public void PlanePlayEffectFan() => effectFan?.Play();

    /// <summary>One step of the height pull toward <see cref="targetHeight"/> − <see cref="offsetHeight"/>.</summary>
    public void FlyUp()
    {
        if (Body is not { } b)
        {
            return;
        }

        var velocity = b.Velocity;
        var error = targetHeight - Transform.Position.Y - offsetHeight;
        var force = (kp * error) - (kd * velocity.Y);
        b.AddForce(Vector3.UnitY * force);
        if (MathF.Abs(velocity.Y) < 0.5f && MathF.Abs(error) < 0.1f)
        {
            b.Velocity = new Vector3(velocity.X, 0f, velocity.Z);
        }
    }

    public void FlyForwardForce() => Body?.AddForce(Vector3.UnitZ * forwardForce);

    public void FlyForwardForceFast()
    {
        if (Body is not { } b)
        {
            return;
        }

        heightFastForce = GameRandom.Range(200f, 400f);
        b.AddForce(Vector3.UnitY * heightFastForce);
        b.AddForce(Vector3.UnitZ * GameRandom.Range(minForwardFastForce, maxForwardFastForce));
    }

    /// <summary>Ends the flight: no more push, gravity on, the fan winds down, and the landing comes shortly.</summary>
    public void FlyFinish()
    {
        statePlane = StatePlane.FlyDown;
        CancelInvoke(nameof(OnClimbDone));
        if (Body is { } b)
        {
            b.UseGravity = true;
        }

        state = StateFan.Decelerating;
        isFinish = true;
        effectFan?.Stop();
        Invoke(nameof(PlaneOnGround), LandingDelay);
    }

    /// <summary>The landing: a puff and a thud. From here the plane neither climbs nor moves on along the course.</summary>
    public void PlaneOnGround()
    {
        effectOnGround?.Play();
        Round?.SoundOneShot(TypeSound.Landing);
        if (landed)
        {
            return;
        }

        landed = true;
        if (Body is { } b)
        {
            // Still airborne, it drops straight down onto the grass; it never drifts on or climbs again.
            b.Velocity = new Vector3(0f, MathF.Min(0f, b.Velocity.Y), 0f);
            b.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ;
        }
    }

    protected override void FixedUpdate()
    {
        if (landed)
        {
            return;
        }

        switch (statePlane)
        {
            case StatePlane.SetUp:
                CountTaps();
                break;
            case StatePlane.FlyUp:
                FlyUp();
                break;
            case StatePlane.FlyDown:
                targetHeight = targetDown;
                FlyUp();
                LevelOut();
                break;
            case StatePlane.FlyForWard:
                FlyUp();
                Round?.SoundOneShot(TypeSound.Fly);
                if (isFastForce)
                {
                    FlyForwardForceFast();
                    isFastForce = false;
                    targetRotation = Mathx.Euler(8f, 0f, 0f);
                    SetRotation(targetRotation);
                }
                else
                {
                    FlyForwardForce();
                }

                LevelOut();
                break;
        }
    }

    protected override void Update()
    {
        if (fanRunning)
        {
            StepFan();
        }

        if (isFinish || Round is not { } round || round.State == WindUpRaceState.End)
        {
            return;
        }

        if (Transform.Position.Z >= DistanceCanFly)
        {
            FlyFinish();
            round.CheckWin(this);
            return;
        }

        var now = Time.ScaledTime;
        if (statePlane != StatePlane.FlyForWard)
        {
            getTimeFastForce = now;
            timeFastForce = GameRandom.Range(1.3f, 2.7f);
        }
        else if (now - getTimeFastForce > timeFastForce)
        {
            isFastForce = true;
            timeFastForce = GameRandom.Range(1.3f, 2.7f);
            getTimeFastForce = now;
            offsetHeight = GameRandom.Range(0f, 0.7f);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        tweenWindUp.Kill();
        tweenPlaneScale.Kill();
    }

    private void CountTaps()
    {
        if (Round is not { } round)
        {
            return;
        }

        numberOfTap = Math.Min(round.NumberOfTapToWin, numberOfTap);
        DistanceCanFly = round.distanceToWin / round.NumberOfTapToWin * numberOfTap;
    }

    private void OnClimbDone()
    {
        if (statePlane == StatePlane.FlyUp)
        {
            statePlane = StatePlane.FlyForWard;
        }
    }

    private void LevelOut()
    {
        targetRotation = Quaternion.Identity;
        var current = Body is { } b ? b.Rotation : Transform.Rotation;
        SetRotation(Quaternion.Slerp(current, targetRotation, Time.DeltaTime));
    }

    private void SetRotation(Quaternion rotation)
    {
        if (Body is { } b)
        {
            b.Rotation = rotation;
        }
        else
        {
            Transform.Rotation = rotation;
        }
    }

    private void StepFan()
    {
        var dt = Time.DeltaTime;
        switch (state)
        {
            case StateFan.Accelerating:
                currentSpeedFan = Mathx.MoveTowards(currentSpeedFan, maxSpeedFan, offsetSpeedFan * dt);
                break;
            case StateFan.Running:
                break;
            case StateFan.Decelerating:
                currentSpeedFan = Mathx.MoveTowards(currentSpeedFan, 0f, offsetSpeedFan * dt);
                if (currentSpeedFan <= 0f)
                {
                    state = StateFan.Stopped;
                }

                break;
            default:
                fanRunning = false;
                return;
        }

        var degrees = currentSpeedFan * dt;
        if (fan is not null)
        {
            fan.Transform.LocalRotation *= Mathx.AngleAxis(degrees, Vector3.UnitY);
        }

        if (windUp is not null)
        {
            windUp.Transform.LocalRotation *= Mathx.AngleAxis(degrees, Vector3.UnitZ);
        }
    }
}
