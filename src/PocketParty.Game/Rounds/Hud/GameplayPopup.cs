using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// The HUD over every round: the start countdown with its sound, the pause button at the height the minigame
/// picks (clear of its own score bar), and the skip button the minigame shows once no human can change the result.
/// </summary>
public sealed class GameplayPopup : BasePopup, IRoundHud
{
    public CountdownEffect? countdownEffect;
    public PauseButton? pauseButton;
    public SkipButton? skipButton;
    public float pauseButtonPos0 = -110f;
    public float pauseButtonPos1 = -300f;
    public float pauseButtonPos2 = -480f;
    public AudioSource? audioSource;

    public void StartCountDown()
    {
        var seconds = GameConfig.StartCountDown;
        countdownEffect?.Play(seconds);
        if (audioSource is { IsAlive: true } source)
        {
            source.Clip = CountdownSound.For(seconds);
            source.Stop();
            source.Play();
        }

        skipButton?.SetActive(false);
    }

    public void SetPauseButtonPos0() => pauseButton?.SetY(pauseButtonPos0);

    public void SetPauseButtonPos1() => pauseButton?.SetY(pauseButtonPos1);

    public void SetPauseButtonPos2() => pauseButton?.SetY(pauseButtonPos2);

    public void ShowSkipButton() => skipButton?.SetActive(true);

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        if (audioSource is { IsAlive: true } source)
        {
            source.Volume = UserDataManager.SoundVolume;
        }
    }

    protected override void OnDisable()
    {
        EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);
        base.OnDisable();
    }

    private void OnPauseGame(EventName key, object? data)
    {
        if (data is not bool paused || audioSource is not { IsAlive: true } source)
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
}
