/*
 * Boots a headless game for each test and checks the sound system by looking at the voices its
 * calls create on the audio device. Interface sounds, shared one-shots and loops are followed
 * separately, because the pause event holds the last two and leaves the first running. A loop is
 * owned through the handle that PlayLoopingSound returns, and Kill on it ends both the loop object
 * and its pause listener. Listener counts are compared before and after to show that none is left
 * behind.
 */
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Settings;

[Collection(GameCollection.Name)]
public sealed class SoundSystemTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static SoundSystem Sound => SoundSystem.Instance ?? throw new InvalidOperationException("No SoundSystem after boot.");

    private static AudioClip Clip(string name) => SoundBank.Shared.Get(name)!;

    private static IReadOnlyList<AudioVoice> Voices => AudioSystem.Current.Device.Voices;

    /// <summary>
    /// Takes the last match, which relies on the device listing voices in the order they started.
    /// It throws when no voice has the clip.
    /// </summary>
    private static AudioVoice Newest(AudioClip clip) => Voices.Last(v => v.Clip == clip);

    [Fact]
    public void Interface_sounds_play_their_clips_on_the_interface_player()
    {
        Sound.PlayUIClick();
        Sound.PlayCoinClaim();
        Sound.PlayUnlock();
        Assert.Equal(3, Sound.uIAudioSource!.OneShotCount);
        Assert.Contains(Voices, v => v.Clip.Name == SoundNames.UiClick);
        Assert.Contains(Voices, v => v.Clip.Name == SoundNames.Coin);
        Assert.Contains(Voices, v => v.Clip.Name == SoundNames.Unlock);
        // The shared player stays idle, so the three clicks did not go through it.
        Assert.False(Sound.shareAudioSource!.IsPlaying);
    }

    [Fact]
    public void Sound_volume_is_read_when_each_sound_starts_and_a_running_loop_keeps_its_own()
    {
        // Started at full volume before the change below, so its voice must still read 1 after the
        // setting drops to 0.
        var loop = Sound.PlayLoopingSound(Clip(SoundNames.Whoosh));
        Sound.SetSound(0f);
        Assert.Equal(0f, UserDataManager.SoundVolume);

        Sound.PlaySoundOneShot(Clip(SoundNames.Pop));
        // The sound is still given a voice at volume 0, which is why it can be found here.
        Assert.Equal(0f, Newest(Clip(SoundNames.Pop)).Volume);
        Assert.Equal(1f, Newest(Clip(SoundNames.Whoosh)).Volume);

        Sound.SetSound(1f);
        Sound.PlayUIClick();
        Assert.Equal(1f, Newest(Clip(SoundNames.UiClick)).Volume);
        loop.Kill();
    }

    [Fact]
    public void The_game_pause_holds_shared_sounds_and_loops_but_interface_clicks_still_sound()
    {
        Sound.PlaySoundOneShot(Clip(SoundNames.Explosion));
        var loop = Sound.PlayLoopingSound(Clip(SoundNames.Whistle));
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, true);
        Sound.PlayUIClick();
        game.RunFrames(3);

        Assert.True(Sound.shareAudioSource!.IsPaused);
        // The loop has its own source, so it has to hear the pause event itself; pausing the
        // shared player would not reach it.
        Assert.True(loop.audioSource!.IsPaused);
        Assert.True(Sound.uIAudioSource!.IsPlaying);

        // A one-shot asked for while paused waits with the rest.
        Sound.PlaySoundOneShot(Clip(SoundNames.Hit));
        Assert.True(Newest(Clip(SoundNames.Hit)).IsPaused);

        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, false);
        Assert.True(Sound.shareAudioSource.IsPlaying);
        Assert.True(loop.audioSource.IsPlaying);
        Assert.True(Newest(Clip(SoundNames.Hit)).IsPlaying);
        loop.Kill();
    }

    [Fact]
    public void A_looping_sound_lives_on_its_own_named_object_until_killed_and_a_second_kill_does_nothing()
    {
        var clip = Clip(SoundNames.Whoosh);
        // Counted before the loop starts, since the booted game may already have listeners of its
        // own.
        var listeners = EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame);
        var handle = Sound.PlayLoopingSound(clip);
        var source = handle.audioSource!;
        Assert.Equal("LoopingSound_Whoosh", source.GameObject.Name);
        // Being a child of the sound system's object is what carries the loop through the scene
        // load below.
        Assert.Same(Sound.Transform, source.Transform.Parent);
        Assert.True(source.Loop);
        Assert.Equal(listeners + 1, EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame));

        game.Context.Scenes.Register("Elsewhere", _ => { });
        game.Context.Scenes.LoadScene("Elsewhere");
        game.RunFrames(120);
        Assert.True(source.IsAlive && source.IsPlaying);

        handle.Kill();
        // The object is checked after a frame has run, which gives its destruction time to take
        // effect.
        game.RunFrames(1);
        Assert.Null(handle.audioSource);
        Assert.False(source.GameObject.IsAlive);
        Assert.Equal(listeners, EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame));
        Assert.DoesNotContain(Voices, v => v.Clip == clip);

        // A second Kill must not remove another listener, so the count stays where the first one
        // left it.
        handle.Kill();
        Assert.Equal(listeners, EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame));
    }

    [Fact]
    public void Kill_after_the_loop_object_is_gone_only_drops_the_registration()
    {
        var handle = Sound.PlayLoopingSound(Clip(SoundNames.Whoosh));
        // Destroys the object without going through the handle. The pause listener outlives it, so
        // the dispatch below reaches a handle whose source is dead and must log no error.
        GameObject.Destroy(handle.audioSource!.GameObject);
        game.RunFrames(1);
        var listeners = EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame);
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, true);
        handle.Kill();
        // One fewer than after the destruction shows that Kill, and not the object's end, removes
        // the listener.
        Assert.Equal(listeners - 1, EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Missing_clips_and_empty_lists_play_nothing_without_failing()
    {
        Sound.PlaySoundOneShot((AudioClip?)null);
        Sound.PlaySoundOneShot(null, Clip(SoundNames.Pop));
        var handle = Sound.PlayLoopingSound(null);
        Assert.Null(handle.audioSource);
        handle.Kill();
        Sound.PlaySoundOneShotRandom([]);
        // Covers all the calls above, including the one that names a real clip next to a null.
        Assert.Equal(0, AudioSystem.Current.Device.ActiveVoiceCount);
        // Only the empty list is reported, and just once; the null clips pass silently.
        Assert.Single(game.Problems, p => p.Text.Contains("PlaySoundOneShotRandom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_random_pick_plays_one_of_the_given_clips_on_the_shared_player()
    {
        AudioClip[] clips = [Clip(SoundNames.Jump), Clip(SoundNames.Land), Clip(SoundNames.Pop)];
        var seen = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            Sound.PlaySoundOneShotRandom(clips);
            seen.Add(Voices[^1].Clip.Name);
        }

        // With even picks, the chance that 30 tries miss one of three clips is about 3 × (2/3)^30,
        // or 1.6 in 100,000.
        Assert.Equal(3, seen.Count);
        Assert.Equal(30, Sound.shareAudioSource!.OneShotCount);
    }
}
