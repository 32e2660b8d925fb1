using PocketParty.Engine.Audio;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Settings;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>
/// A jump drawn by a tween: up by <see cref="jumpHeight"/> in half of <see cref="jumpDuration"/>, back down in the
/// other half. The landing is reported once per jump, whether the frame check or the tween's end sees it first.
/// </summary>
public sealed class TweenJump : Behaviour, IJumpable
{
    public float jumpHeight = 2f;
    public float jumpDuration = 0.5f;
    public LayerMask groundLayer = LayerMask.Everything;
    public Transform? groundCheck;
    public float groundCheckRadius = 0.2f;
    public AnimationCurve jumpUpCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public AnimationCurve fallDownCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public List<AudioClip?> jumpSounds = [];
    public bool isJumping;
    public bool wasGrounded = true;
    public bool hasStartedFalling;
    public TweenHandle jumpTween;
    public bool _isGrounded;

    private readonly Action sequenceDone;

    /// <summary>Whether the landing after the last time in the air has been reported.</summary>
    private bool landingReported = true;

    public TweenJump() => sequenceDone = OnSequenceDone;

    public event Action? OnStartJump;

    public event Action? OnStartFalling;

    public event Action? OnLanded;

    public bool IsGrounded() => GroundProbe.Touches(groundCheck, groundCheckRadius, groundLayer);

    public void DoJump()
    {
        if (!IsGrounded() || isJumping)
        {
            return;
        }

        OnStartJump?.Invoke();
        isJumping = true;
        hasStartedFalling = false;

        // In the air from now on, as far as the landing goes: a body with no ground check never sees itself leave
        // the ground, and its landing is the end of the tween.
        landingReported = false;
        var y0 = Transform.Position.Y;
        jumpTween.Kill();
        var half = jumpDuration / 2f;
        jumpTween = Tween.Sequence()
            .Append(Transform.TweenMoveY(y0 + jumpHeight, half).SetEase(jumpUpCurve))
            .Append(Transform.TweenMoveY(y0, half).SetEase(fallDownCurve))
            .OnComplete(sequenceDone)
            .Handle;
        SoundSystem.Instance?.PlaySoundOneShotRandom(jumpSounds);
    }

    public void KillJumpImmediately() => jumpTween.Kill();

    protected override void Update()
    {
        _isGrounded = IsGrounded();
        if (!_isGrounded)
        {
            landingReported = false;
        }

        if (!wasGrounded && _isGrounded)
        {
            Land();
        }
        else if (isJumping && !_isGrounded && !hasStartedFalling && jumpTween.Tween is { } t && t.ElapsedPercentage() > 0.5f)
        {
            OnStartFalling?.Invoke();
            hasStartedFalling = true;
        }

        wasGrounded = _isGrounded;
    }

    protected override void OnDisable() => jumpTween.Kill();

    private void OnSequenceDone()
    {
        jumpTween = default;
        if (IsGrounded())
        {
            Land();
        }
        else
        {
            isJumping = false;
        }
    }

    private void Land()
    {
        isJumping = false;
        hasStartedFalling = false;
        if (landingReported)
        {
            return;
        }

        landingReported = true;
        OnLanded?.Invoke();
    }
}
