using PocketParty.Engine.Audio;
using PocketParty.Engine.Physics;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// A spinning saw that slides to and fro across its rail for the whole race, red light or green. It starts when
/// play begins and falls silent and harmless when the round ends.
/// </summary>
public sealed class ChainSaw : DeathTrap
{
    public AudioSource? audioSource;
    public Collider? col;

    /// <summary>The slide along the rail; <see cref="railOffset"/> and <see cref="sweepSeconds"/> shape it.</summary>
    public TweenHandle sawAnimation;
    public Vector3 railOffset = new(2f, 0f, 0f);
    public float sweepSeconds = 1.5f;

    /// <summary>The blade, spun about its own axis while the saw runs.</summary>
    public Transform? blade;
    public float spinDegreesPerSecond = 720f;

    private bool running;
    private float spin;

    public bool IsRunning => running;

    public void Play()
    {
        if (running)
        {
            return;
        }

        running = true;
        audioSource?.Play();
        sawAnimation.Kill();
        sawAnimation = Transform.TweenMove(Transform.Position + railOffset, sweepSeconds)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(GameObject).Handle;
    }

    protected override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventName.OnEndGameRound, OnEndGameRound, 0);
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        if (audioSource is not null)
        {
            audioSource.Volume = UserDataManager.SoundVolume * 0.35f;
        }
    }

    protected override void OnDisable()
    {
        EventDispatcher.Instance.RemoveListener(EventName.OnEndGameRound, OnEndGameRound);
        EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);
    }

    protected override void Update()
    {
        if (!running || blade is null)
        {
            return;
        }

        spin = (spin + (spinDegreesPerSecond * Time.DeltaTime)) % 360f;
        blade.LocalRotation = Mathx.Euler(0f, 0f, spin);
    }

    private void OnEndGameRound(EventName key, object? payload)
    {
        running = false;
        audioSource?.Mute = true;
        sawAnimation.Kill();
        if (col is not null)
        {
            col.Enabled = false;
        }
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        if (payload is not bool paused || audioSource is null)
        {
            return;
        }

        if (paused)
        {
            audioSource.Pause();
        }
        else
        {
            audioSource.UnPause();
        }
    }
}
