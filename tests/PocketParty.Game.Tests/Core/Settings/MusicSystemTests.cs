/*
 * Boots a headless game for each test and drives the music system through its public calls and the
 * pause event, then looks at the audio source and the device voice behind it. The system and its
 * player are fetched through the static instance on each use, so the same helpers still work after
 * a restart or a scene load. Frames have to be run where playback time should advance.
 */
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Settings;

[Collection(GameCollection.Name)]
public sealed class MusicSystemTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static MusicSystem Music => MusicSystem.Instance ?? throw new InvalidOperationException("No MusicSystem after boot.");

    private static AudioSource Player => Music.musicAudioSource!;

    /// <summary>
    /// Finds the device voice by the player's current clip, or null when none matches. It shows the
    /// volume that reaches the output, which the source's own Volume does not prove.
    /// </summary>
    private AudioVoice? PlayingVoice() => AudioSystem.Current.Device.Voices.FirstOrDefault(v => v.Clip == Player.Clip);

    [Fact]
    public void Boot_sets_up_the_menu_music_on_a_looping_player_at_the_saved_volume()
    {
        Assert.NotNull(Player);
        Assert.True(Player.Loop);
        Assert.Equal(SoundNames.MenuMusic, Music.defaultBackgroundSound!.Name);
        Assert.Equal(UserDataManager.MusicVolume, Player.Volume);
    }

    [Fact]
    public void Music_off_silences_the_playing_music_and_on_brings_it_back_and_the_choice_survives_a_restart()
    {
        Music.ChangeMusicToDefault();
        Music.PlayMusic();
        game.RunFrames(2);
        Assert.True(Player.IsPlaying);

        Music.SetMusicVolume(0f);
        Assert.Equal(0f, UserDataManager.MusicVolume);
        Assert.Equal(0f, Player.Volume);
        // The change has to reach the voice already playing, not only the source and the saved
        // value.
        Assert.Equal(0f, PlayingVoice()!.Volume);

        Music.SetMusicVolume(1f);
        Assert.Equal(1f, PlayingVoice()!.Volume);
        Assert.True(Player.IsPlaying);

        Music.SetMusicVolume(0f);
        game.Restart();
        // Player now resolves to the restarted game's source, so a zero here can only come from
        // the saved choice.
        Assert.Equal(0f, Player.Volume);
    }

    [Fact]
    public void The_game_pause_holds_the_music_and_resume_continues_it_while_other_payloads_are_ignored()
    {
        Music.PlayMusic();
        game.RunFrames(30);
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, true);
        // Read straight after the dispatch with no frame between, so the 60 frames that follow
        // must add nothing to it.
        var heldAt = Player.Time;
        game.RunFrames(60);
        Assert.True(Player.IsPaused);
        Assert.Equal(heldAt, Player.Time);

        // The payload is a string and not a bool, so it must neither resume the music nor fail.
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, "yes");
        Assert.True(Player.IsPaused);

        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, false);
        game.RunFrames(6);
        Assert.True(Player.IsPlaying);
        Assert.True(Player.Time > heldAt);
    }

    [Fact]
    public void Changing_to_a_minigame_music_swaps_the_clip_without_starting_it_and_stop_stops()
    {
        Music.ChangeMusicByGame(MinigameId.TugOfWar);
        Assert.Equal("Music_TugOfWar", Player.Clip!.Name);
        // Changing the clip alone does not start playback; PlayMusic has to follow.
        Assert.False(Player.IsPlaying);

        Music.PlayMusic();
        Assert.True(Player.IsPlaying);
        Music.Stop();
        Assert.False(Player.IsPlaying);

        Music.ChangeMusicToDefault();
        Assert.Equal(SoundNames.MenuMusic, Player.Clip!.Name);
    }

    [Fact]
    public void The_game_flow_form_takes_the_chosen_minigame_and_a_minigame_without_music_leaves_no_clip()
    {
        var manager = PocketParty.Game.Core.Flow.GameManager.Instance!;
        manager.chosenGameId = MinigameId.BombPick;
        Music.ChangeMusicByGame();
        Assert.Equal("Music_BombPick", Player.Clip!.Name);

        // None has no music, so the clip becomes null and the later PlayMusic has nothing to
        // start.
        manager.chosenGameId = MinigameId.None;
        Music.ChangeMusicByGame();
        Assert.Null(Player.Clip);
        Music.PlayMusic();
        Assert.False(Player.IsPlaying);
    }

    [Fact]
    public void The_music_system_survives_a_scene_load_and_keeps_playing()
    {
        Music.PlayMusic();
        game.Context.Scenes.Register("Elsewhere", _ => { });
        game.Context.Scenes.LoadScene("Elsewhere");
        game.RunFrames(2);
        Assert.NotNull(MusicSystem.Instance);
        Assert.True(Player.IsPlaying);
    }
}
