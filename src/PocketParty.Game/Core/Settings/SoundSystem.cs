using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Settings;

/// <summary>
/// Sound effects at the saved sound volume, read at the moment each one starts. In-round effects play on the
/// shared player, which pauses with the game; interface sounds have their own player that never pauses, so
/// buttons still click on the pause screen.
/// </summary>
public sealed class SoundSystem : Singleton<SoundSystem>
{
    public const string LoopingSoundPrefix = "LoopingSound_";

    /// <summary>Player of in-round effects; paused with the game.</summary>
    public AudioSource? shareAudioSource;

    /// <summary>Player of interface sounds; never paused.</summary>
    public AudioSource? uIAudioSource;

    public AudioClip? uIOnClickAudioClip;

    public AudioClip? unlockAudioClip;

    public AudioClip? coinClaimAudioClip;

    protected override void OnEnable() => EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);

    protected override void OnDisable() => EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);

    /// <summary>Plays a clip once on the caller's own player (guns and hammers carry their own).</summary>
    public void PlaySoundOneShot(AudioSource? audioSource, AudioClip? audioClip)
    {
        if (audioSource is null || audioClip is null || !audioSource.IsAlive)
        {
            return;
        }

        audioSource.PlayOneShot(audioClip, UserDataManager.SoundVolume);
    }

    /// <summary>Plays a clip once on the shared in-round player.</summary>
    public void PlaySoundOneShot(AudioClip? audioClip) => PlaySoundOneShot(shareAudioSource, audioClip);

    /// <summary>Plays one clip of the list, chosen uniformly, on the shared player.</summary>
    public void PlaySoundOneShotRandom(IReadOnlyList<AudioClip?>? audioClips)
    {
        if (audioClips is null || audioClips.Count == 0)
        {
            Log.Warning("PlaySoundOneShotRandom was given no clips; nothing plays.");
            return;
        }

        PlaySoundOneShot(audioClips[GameRandom.Range(0, audioClips.Count)]);
    }

    public void PlayUIClick() => PlaySoundOneShot(uIAudioSource, uIOnClickAudioClip);

    public void PlayCoinClaim() => PlaySoundOneShot(uIAudioSource, coinClaimAudioClip);

    public void PlayUnlock() => PlaySoundOneShot(uIAudioSource, unlockAudioClip);

    /// <summary>Saves the sound volume; sounds already playing keep theirs.</summary>
    public void SetSound(float value) => UserDataManager.SoundVolume = value;

    /// <summary>
    /// Starts a loop on its own object under this one, so it outlives scene loads until its owner kills it. A
    /// missing clip gives a handle with no player.
    /// </summary>
    public LoopingSoundHandle PlayLoopingSound(AudioClip? clip)
    {
        if (clip is null)
        {
            Log.Debug("PlayLoopingSound: no clip; the handle plays nothing.");
            return new LoopingSoundHandle(null);
        }

        var go = new GameObject(LoopingSoundPrefix + clip.Name);
        go.Transform.SetParent(Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = UserDataManager.SoundVolume;
        source.Play();
        return new LoopingSoundHandle(source);
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        if (payload is not bool paused || shareAudioSource is null)
        {
            return;
        }

        if (paused)
        {
            shareAudioSource.Pause();
        }
        else
        {
            shareAudioSource.UnPause();
        }
    }
}
