using PocketParty.Engine.Audio;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// The giant mallet in the middle of the arena. It rises from the floor during the countdown, leans toward the
/// trailing team while the clock runs, and when the time is up turns to the losing side and comes down on it.
/// </summary>
public sealed class BigHammer : Behaviour
{
    public const float LeanTime = 0.3f;
    public const float TurnTime = 0.3f;
    public const float SwingTime = 2.3f;
    public const float BackTime = 0.5f;

    public Vector3 startPosition;
    public Vector3 endPosition;
    public Transform? rotatePart;
    public Vector3 startRotation;
    public Vector3 endRotation;
    public Vector3 hitLeftRotation;
    public Vector3 hitRightRotation;
    public AnimationCurve? hitCurve;
    public Transform? hammerPart;
    public Vector3 hitRotation;
    public float riseRate = 0.6f;
    public float rotateRate = 0.25f;
    public float totalShowTime;
    public AudioClip? hitSound;
    public AudioClip? riseSound;
    public AudioSource? audioSource;
    public Vector3 pretendHitLeftBound;
    public Vector3 pretendHitRightBound;

    private TweenHandle _seq;
    private TweenHandle lean;

    /// <summary>The lean last asked for, 0 (team 2 far ahead) to 1 (team 1 far ahead).</summary>
    public float LeanT { get; private set; } = 0.5f;

    public void Init(float _totalShowTime)
    {
        totalShowTime = _totalShowTime;
        Transform.LocalPosition = startPosition;
        if (rotatePart is not null)
        {
            rotatePart.LocalRotation = Mathx.Euler(startRotation.X, startRotation.Y, startRotation.Z);
        }
    }

    /// <summary>Up out of the floor, then upright: the rise fills the countdown.</summary>
    public void RiseUp()
    {
        PlayOnSource(riseSound);
        _seq.Kill();
        var s = Tween.Sequence();
        s.Append(Transform.TweenLocalMove(endPosition, totalShowTime * riseRate).SetEase(Ease.OutQuad));
        if (rotatePart is not null)
        {
            s.Append(rotatePart.TweenLocalRotate(endRotation, totalShowTime * rotateRate).SetEase(Ease.OutBack));
        }

        s.SetLink(GameObject);
        _seq = s.Handle;
    }

    /// <summary>
    /// Leans toward the trailing side: <paramref name="lead"/> is team 1's points minus team 2's; a lead of
    /// <see cref="TeamHammerTuning.FullLean"/> either way leans all the way.
    /// </summary>
    public void PretendHit(float lead)
    {
        var t = (Math.Clamp(lead, -TeamHammerTuning.FullLean, TeamHammerTuning.FullLean) + TeamHammerTuning.FullLean) / (2f * TeamHammerTuning.FullLean);
        LeanT = t;
        if (rotatePart is null)
        {
            return;
        }

        lean.Kill();
        lean = rotatePart.TweenLocalRotate(Vector3.Lerp(pretendHitLeftBound, pretendHitRightBound, t), LeanTime).SetEase(Ease.OutQuad).SetLink(GameObject).Handle;
    }

    /// <summary>The blow on team <paramref name="teamIndex"/> (1 is the left side): turn, swing, <paramref name="onHit"/> as it lands, then back up.</summary>
    public void Hit(System.Action? onHit, int teamIndex)
    {
        PlayOnSource(hitSound);
        _seq.Kill();
        lean.Kill();
        var s = Tween.Sequence();
        if (rotatePart is not null)
        {
            s.Append(rotatePart.TweenLocalRotate(teamIndex == 1 ? hitLeftRotation : hitRightRotation, TurnTime));
        }

        if (hammerPart is not null)
        {
            var swing = hammerPart.TweenLocalRotate(hitRotation, SwingTime, RotateMode.FastBeyond360).OnComplete(onHit);
            s.Append(hitCurve is null ? swing.SetEase(Ease.InCubic) : swing.SetEase(hitCurve));
            s.Append(hammerPart.TweenLocalRotate(Vector3.Zero, BackTime, RotateMode.FastBeyond360).SetEase(Ease.OutBack));
        }
        else
        {
            s.AppendCallback(() => onHit?.Invoke());
        }

        s.SetLink(GameObject);
        _seq = s.Handle;
    }

    protected override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        if (audioSource is not null)
        {
            audioSource.Volume = UserDataManager.SoundVolume;
        }
    }

    protected override void OnDisable()
    {
        if (EngineContext.CurrentOrNull is not null)
        {
            EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);
        }

        _seq.Kill();
        lean.Kill();
        Tween.Kill(Transform);
        if (rotatePart is not null)
        {
            Tween.Kill(rotatePart);
        }

        if (hammerPart is not null)
        {
            Tween.Kill(hammerPart);
        }
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        if (payload is not bool paused || audioSource is not { IsAlive: true } source)
        {
            return;
        }

        if (paused)
        {
            source.Pause();
        }
        else
        {
            source.UnPause();
        }
    }

    private void PlayOnSource(AudioClip? clip)
    {
        if (clip is not null && audioSource is { IsAlive: true } source)
        {
            source.PlayOneShot(clip, 1f);
        }
    }
}
