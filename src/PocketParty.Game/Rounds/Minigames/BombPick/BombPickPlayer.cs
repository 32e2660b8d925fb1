using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// A participant of the bomb round: waits in the queue, runs up onto the stage on its turn, walks along the free
/// pumps and presses one. Runs follow straight segments at <see cref="speed"/>; a human's three buttons and a bot's
/// decisions all go through the round, which lets only the participant on turn act, and only once.
/// </summary>
public sealed class BombPickPlayer : BasePlayer
{
    private const int MaxPathPoints = 8;

    public float speed = 5f;
    public string idle = CharacterClips.Idle;
    public string run = CharacterClips.Run;
    public string press = CharacterClips.Press;
    public string frightened = CharacterClips.Frightened;
    public bool isBot;
    public bool isBotPlay;
    public bool isRun;
    public bool isExplosion;
    public bool isThingKing;
    public TweenHandle _tweenPlayerRun;
    public TweenHandle _tweenPlayerLook;
    public TweenHandle _delayedTween;

    private readonly Vector3[] path = new Vector3[MaxPathPoints];
    private readonly Action arrived;
    private readonly Action pressPlayed;
    private readonly Action lookDone;
    private int pathCount;
    private int pathIndex;
    private bool moving;
    private Vector3 runTarget;
    private Action? runAction;
    private Action? pressAction;
    private int decisions;

    public BombPickPlayer()
    {
        arrived = Arrived;
        pressPlayed = PressPlayed;
        lookDone = LookDone;
        RunLeft = PlayerRunLeft;
        RunRight = PlayerRunRight;
        Pump = PlayerPump;
    }

    /// <summary>The human's buttons, made once so that binding them for a turn allocates nothing.</summary>
    public Action RunLeft { get; }

    public Action RunRight { get; }

    public Action Pump { get; }

    /// <summary>Thrown off the stage by a blast.</summary>
    public bool IsBlownOut { get; private set; }

    /// <summary>How many looks the bot has taken this turn.</summary>
    public int Decisions => decisions;

    /// <summary>
    /// Runs from where it stands through <paramref name="points"/> (copied, so the caller may reuse its buffer);
    /// on arrival it stands exactly on the last point, runs <paramref name="action"/> and turns toward
    /// <paramref name="target"/> unless that is zero. Ignored while a run is under way.
    /// </summary>
    public void PlayerRun(ReadOnlySpan<Vector3> points, Vector3 target, Action? action)
    {
        if (isRun || points.Length == 0)
        {
            return;
        }

        pathCount = Math.Min(points.Length, MaxPathPoints);
        points[..pathCount].CopyTo(path);
        pathIndex = 0;
        runTarget = target;
        runAction = action;
        isRun = true;
        moving = true;
        OnAnimationRun();
        _tweenPlayerRun.Kill();
        _delayedTween.Kill();
    }

    /// <summary>Turns to face <paramref name="target"/> on the ground plane in 0.3 s after <paramref name="timeDelay"/> s; the footsteps stop when it has turned.</summary>
    public Tween LookTarget(Vector3 target, float timeDelay) => LookTarget(target, timeDelay, lookDone);

    public Tween LookTarget(Vector3 target, float timeDelay, Action? onComplete)
    {
        var p = Transform.Position;
        var dir = new Vector3(target.X - p.X, 0f, target.Z - p.Z);
        var goal = dir.LengthSquared() < 1e-6f ? Transform.Rotation : Mathx.LookRotation(Vector3.Normalize(dir));
        var t = Transform.TweenRotate(goal, 0.3f).SetEase(Ease.Linear).SetDelay(timeDelay).OnComplete(onComplete).SetLink(GameObject);
        _tweenPlayerLook = t.Handle;
        return t;
    }

    public void KillLook() => _tweenPlayerLook.Kill();

    /// <summary>The human's left button.</summary>
    public void PlayerRunLeft() => Round?.PathPlayerLeft(this);

    /// <summary>The human's right button.</summary>
    public void PlayerRunRight() => Round?.PathPlayerRight(this);

    /// <summary>The human's press button, the turn timer's end and the bot's press.</summary>
    public void PlayerPump() => Round?.Press(this);

    /// <summary>A bot walking to another free pump, any of them.</summary>
    public void PlayerRunRanDom() => Round?.PathPlayerRandom(this);

    /// <summary>A bot on turn starts looking: its first decision comes a second after its turn starts, then one a second.</summary>
    public void BotThinking()
    {
        if (!isBotPlay)
        {
            return;
        }

        decisions = 0;
        isThingKing = false;
        CancelInvoke(nameof(BotDecide));
        Invoke(nameof(BotDecide), 1f);
    }

    public void StopThinking()
    {
        isBotPlay = false;
        isThingKing = false;
        CancelInvoke(nameof(BotDecide));
    }

    public void OnAnimationRun() => PlayAnimation(run, 0.2f);

    public void OnAnimationIdle() => PlayAnimation(idle, 0.2f);

    public void OnAnimationFrightened() => PlayAnimation(frightened, 0.2f);

    /// <summary>Plays the press and runs <paramref name="action"/> once it has played to its end.</summary>
    public void OnAnimationPress(Action? action)
    {
        pressAction = action;
        PlayAnimation(press, 0.1f);
        var length = CharacterClips.Get(press).Length;
        _delayedTween.Kill();
        _delayedTween = Tween.DelayedCall(length, pressPlayed, unscaled: false).SetLink(GameObject).Handle;
    }

    /// <summary>Blown off the stage.</summary>
    public void OnDie()
    {
        StopThinking();
        IsBlownOut = true;
        isRun = false;
        moving = false;
        _delayedTween.Kill();
        _tweenPlayerLook.Kill();
        ChangeEmotion(EmotionId.Stun);
        ActiveRagdoll(true);
        FlyAway(new Vector3(0f, 12f, 12f));
    }

    public static float GetTotalPathLength(ReadOnlySpan<Vector3> points)
    {
        var total = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            total += Vector3.Distance(points[i - 1], points[i]);
        }

        return total;
    }

    protected override void Update()
    {
        if (!moving)
        {
            return;
        }

        var step = speed * Time.DeltaTime;
        var pos = Transform.Position;
        while (step > 0f && pathIndex < pathCount)
        {
            var goal = path[pathIndex];
            var toGoal = goal - pos;
            var dist = toGoal.Length();
            if (dist <= step)
            {
                pos = goal;
                step -= dist;
                pathIndex++;
                continue;
            }

            var dir = toGoal / dist;
            pos += dir * step;
            step = 0f;
            var flat = new Vector3(dir.X, 0f, dir.Z);
            if (flat.LengthSquared() > 1e-4f)
            {
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Mathx.LookRotation(Vector3.Normalize(flat)), Math.Min(1f, Time.DeltaTime * 14f));
            }
        }

        Transform.Position = pos;
        if (pathIndex >= pathCount)
        {
            moving = false;
            _delayedTween = Tween.DelayedCall(0.1f, arrived).SetLink(GameObject).Handle;
        }
    }

    private static BombPickController? Round => GameplayController.Instance as BombPickController;

    private void Arrived()
    {
        if (pathCount > 0)
        {
            Transform.Position = path[pathCount - 1];
        }

        OnAnimationIdle();
        isRun = false;
        if (runTarget != Vector3.Zero)
        {
            _tweenPlayerLook.Kill();
            LookTarget(runTarget, 0f);
        }

        var action = runAction;
        runAction = null;
        action?.Invoke();
    }

    private void PressPlayed()
    {
        var action = pressAction;
        pressAction = null;
        action?.Invoke();
    }

    private void LookDone() => Round?.SoundOneShot(TypeSound.StopRun);

    private void BotDecide()
    {
        if (!isBotPlay || isThingKing)
        {
            return;
        }

        decisions++;
        if (Round is not { } round)
        {
            return;
        }

        var weights = decisions switch
        {
            1 => round.rateThinking1,
            2 => round.rateThinking2,
            _ => round.rateThinking3,
        };
        var a = Helpers.RandomByWeight(weights);
        isThingKing = a > 0;
        if (!isThingKing)
        {
            PlayerRunRanDom();
            Invoke(nameof(BotDecide), 1f);
        }
    }
}
