using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Settings;

/// <summary>
/// The background music: one looping player at the saved music volume. The game flow picks the clip (the menu
/// music, or the chosen minigame's) and starts or stops it; the game's pause holds it.
/// </summary>
public sealed class MusicSystem : Singleton<MusicSystem>
{
    /// <summary>The music player (a looping source).</summary>
    public AudioSource? musicAudioSource;

    /// <summary>The music of the start-up and home phases.</summary>
    public AudioClip? defaultBackgroundSound;

    protected override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        if (musicAudioSource is not null)
        {
            musicAudioSource.Volume = UserDataManager.MusicVolume;
        }
    }

    protected override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);

    public void PlayMusic() => musicAudioSource?.Play();

    public void Stop() => musicAudioSource?.Stop();

    public void ChangeMusicToDefault() => ChangeMusic(defaultBackgroundSound);

    /// <summary>The clip becomes the chosen minigame's music (its table record names it); it is not started here.</summary>
    public void ChangeMusicByGame() => ChangeMusicByGame(GameManager.Instance?.chosenGameId ?? MinigameId.None);

    /// <summary>The clip becomes the round music of <paramref name="chosenGameId"/>; it is not started here.</summary>
    public void ChangeMusicByGame(MinigameId chosenGameId)
    {
        var name = chosenGameId == MinigameId.None ? null : Minigames.GetResourceData(chosenGameId)?.backgroundSound;
        var clip = string.IsNullOrEmpty(name) ? SoundBank.Shared.MusicFor(chosenGameId) : SoundBank.Shared.Get(name);
        if (clip is null)
        {
            Log.Warning($"No music \"{name}\" for {chosenGameId}; the music player keeps no clip.");
        }

        ChangeMusic(clip);
    }

    /// <summary>Sets the clip without starting it (a missing clip leaves the player with nothing to play).</summary>
    public void ChangeMusic(AudioClip? clip)
    {
        if (musicAudioSource is not null)
        {
            musicAudioSource.Clip = clip;
        }
    }

    public void SetMusicVolume(float value)
    {
        UserDataManager.MusicVolume = value;
        if (musicAudioSource is not null)
        {
            musicAudioSource.Volume = UserDataManager.MusicVolume;
        }
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        if (payload is not bool paused || musicAudioSource is null)
        {
            return;
        }

        if (paused)
        {
            musicAudioSource.Pause();
        }
        else
        {
            musicAudioSource.UnPause();
        }
    }
}
