using PocketParty.Engine.Audio;
using PocketParty.Engine.Raylib.Audio;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Game.Core.Audio;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class AudioWindowTests
{
    /// <summary>
    /// With a sound card the window plays through raylib; without one it falls back to the silent device. Either
    /// way the same play state results, and shutting down releases every voice without a crash.
    /// </summary>
    [SkippableFact]
    public void The_window_plays_loops_and_overlapping_one_shots_on_whichever_device_it_has()
    {
        WindowTests.RequireDisplay();
        using var data = new TempDirectory();
        var host = new RaylibHost(new EngineOptions { DataDirectory = data.Path, LogToConsole = false });
        try
        {
            var device = AudioSystem.Current.Device;
            Assert.Equal(!host.AudioAvailable, device.IsSilent);
            Assert.Equal(host.AudioAvailable, device is RaylibAudioDevice);

            var bank = SoundBank.Shared;
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = bank.MusicFor(PocketParty.Game.Core.Ids.MinigameId.Hurdle);
            music.Loop = true;
            music.Play();
            var sfx = new GameObject("sfx").AddComponent<AudioSource>();
            // More overlapping copies of one clip than it has voices: the oldest are cut, nothing fails.
            for (var i = 0; i < 10; i++)
            {
                sfx.PlayOneShot(bank.Get(SoundNames.Coin), 0.5f);
            }

            host.Step();
            Assert.True(music.IsPlaying);
            music.Pause();
            host.Step();
            Assert.True(music.IsPaused);
            music.UnPause();
            music.Volume = 0.3f;
            music.Pitch = 1.2f;
            host.Step();
            Assert.True(music.IsPlaying);
            music.Stop();
            host.Step();
            Assert.False(music.IsPlaying);
            music.Play();
            host.Step();
        }
        finally
        {
            host.Dispose();
        }
    }
}
