/*
 * Checks an AudioSource through its play state, its clock and the voices it opens on the silent
 * device, plus the conversion of clips to 16-bit samples and WAV bytes. Every test starts from one
 * source holding a half-second clip, and sound moves forward only as the fixture runs frames, 60
 * to the second. The clips hold nothing but zeros, since their length is what matters to playback.
 */
using System.Globalization;
using PocketParty.Engine.Audio;

namespace PocketParty.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = 8000;
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is up by the time the
    /// source's GameObject is made.
    /// </summary>
    private readonly EngineFixture engine = new();
    /// <summary>
    /// 4000 samples at 8000 per second make 0.5 s.
    /// </summary>
    private readonly AudioClip halfSecond = new("half", new float[Rate / 2], Rate);
    private readonly AudioClip fiveSeconds = new("five", new float[Rate * 5], Rate);
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = halfSecond;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each case is a script on a half-second clip: actions (play, loop, pause, unpause, stop, shot, pitch N,
    /// timescale N, disable, noclip), "wait S" for seconds of frames, and checks (playing, paused, stopped).
    /// </summary>
    [Theory]
    [InlineData("a one-shot clip ends once its length has passed", "play", "wait 0.3", "playing", "wait 0.3", "stopped")]
    [InlineData("pause holds the position until unpaused", "play", "wait 0.3", "pause", "paused", "wait 2", "paused", "unpause", "playing", "wait 0.1", "playing", "wait 0.2", "stopped")]
    [InlineData("a loop never ends by itself", "loop", "play", "wait 2", "playing")]
    [InlineData("stop ends it at once", "play", "stop", "stopped", "wait 0.1", "stopped")]
    [InlineData("a one-shot plays for its clip's length", "shot", "playing", "wait 0.3", "playing", "wait 0.3", "stopped")]
    [InlineData("stop also ends one-shots over a loop", "loop", "play", "shot", "stop", "stopped")]
    [InlineData("play again restarts from the beginning", "play", "wait 0.4", "play", "wait 0.3", "playing", "wait 0.3", "stopped")]
    [InlineData("a one-shot on a paused source waits for unpause", "loop", "play", "pause", "shot", "wait 1", "paused", "stop", "shot", "wait 0.3", "playing")]
    [InlineData("sound runs on real time, not game time", "timescale 0", "play", "wait 0.3", "playing", "wait 0.3", "stopped")]
    [InlineData("a higher pitch ends sooner", "pitch 2", "play", "wait 0.3", "stopped")]
    [InlineData("disabling the source stops it", "play", "disable", "stopped")]
    [InlineData("a source without a clip plays nothing", "noclip", "play", "stopped", "shot", "stopped")]
    [InlineData("unpause after the game time stood still resumes", "play", "pause", "timescale 0", "wait 1", "unpause", "wait 0.2", "playing")]
    public void Play_state_follows_the_script(string name, params string[] script)
    {
        Assert.False(string.IsNullOrEmpty(name));
        foreach (var line in script)
        {
            var parts = line.Split(' ');
            // The invariant culture reads "0.3" the same on a machine that writes decimals with a
            // comma. A step without a number gets 0, which it ignores.
            var arg = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 0f;
            switch (parts[0])
            {
                case "play": source.Play(); break;
                case "loop": source.Loop = true; break;
                case "pause": source.Pause(); break;
                case "unpause": source.UnPause(); break;
                case "stop": source.Stop(); break;
                // After "noclip" this passes a null clip, which must play nothing and not throw.
                case "shot": source.PlayOneShot(source.Clip, 1f); break;
                // At pitch 2 the half-second clip is done after 0.25 s, so a wait of 0.3 finds it
                // stopped.
                case "pitch": source.Pitch = arg; break;
                case "timescale": Time.TimeScale = arg; break;
                case "disable": source.Enabled = false; break;
                case "noclip": source.Clip = null; break;
                // 0.3 s becomes 18 frames. Rounding keeps a product that falls just short of a
                // whole number from losing a frame.
                case "wait": engine.Host.RunFrames((int)MathF.Round(arg * 60f)); break;
                case "playing": Assert.True(source.IsPlaying, $"{name}: expected playing at '{line}'"); break;
                // A paused source reports IsPlaying as false, so both properties are checked.
                case "paused": Assert.True(source.IsPaused && !source.IsPlaying, $"{name}: expected paused"); break;
                case "stopped": Assert.False(source.IsPlaying, $"{name}: expected stopped at '{line}'"); break;
                // A misspelt step fails the case instead of being skipped.
                default: throw new InvalidOperationException($"Unknown step '{line}'.");
            }
        }
    }

    [Fact]
    public void Time_counts_real_seconds_into_the_clip_and_wraps_for_a_loop()
    {
        source.Clip = fiveSeconds;
        source.Play();
        engine.Frames(60);
        // The margin of 0.02 s is a little over one frame.
        Assert.InRange(source.Time, 0.98f, 1.02f);

        source.Clip = halfSecond;
        source.Loop = true;
        // Playing the new clip starts the clock from 0 again, so the second already played does
        // not count.
        source.Play();
        engine.Frames(42); // 0.7 s into a 0.5 s loop
        // 0.7 s less one pass of 0.5 s leaves 0.2.
        Assert.InRange(source.Time, 0.18f, 0.22f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_mute_and_one_shot_scale_reach_the_voices_and_follow_later_changes()
    {
        var device = AudioSystem.Current.Device;
        source.Clip = fiveSeconds;
        source.Volume = 0.8f;
        source.Play();
        source.PlayOneShot(fiveSeconds, 0.5f);
        Assert.Equal(2, device.ActiveVoiceCount);
        Assert.Contains(device.Voices, v => Math.Abs(v.Volume - 0.8f) < 1e-5f);
        // A one-shot's voice gets the source volume times its own scale: 0.8 * 0.5 = 0.4.
        Assert.Contains(device.Voices, v => Math.Abs(v.Volume - 0.4f) < 1e-5f);

        // Muting silences the voices but leaves them running, so the source still counts as
        // playing.
        source.Mute = true;
        Assert.All(device.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Volume = 0.5f;
        // The scale of 0.5 is kept apart from the source volume and applied to the new one: 0.5 *
        // 0.5 = 0.25.
        Assert.Contains(device.Voices, v => Math.Abs(v.Volume - 0.25f) < 1e-5f);
        source.Pitch = 1.5f;
        Assert.All(device.Voices, v => Assert.Equal(1.5f, v.Pitch));
    }

    [Fact]
    public void Overlapping_one_shots_each_end_on_their_own_and_free_their_voice()
    {
        var device = AudioSystem.Current.Device;
        source.PlayOneShot(halfSecond);
        // The second shot starts 0.2 s after the first, so they end at 0.5 s and 0.7 s. The checks
        // fall at 0.6 s and 0.8 s.
        engine.Frames(12);
        source.PlayOneShot(halfSecond);
        Assert.Equal(2, source.OneShotCount);
        engine.Frames(24); // the first has ended, the second has 0.1 s left
        Assert.Equal(1, source.OneShotCount);
        Assert.True(source.IsPlaying);
        engine.Frames(12);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(0, device.ActiveVoiceCount);
    }

    [Fact]
    public void Destroying_the_object_stops_its_sound()
    {
        // A loop does not end by itself, so a voice count of 0 can only come from destroying the
        // object.
        source.Loop = true;
        source.Play();
        GameObject.Destroy(source.GameObject);
        engine.Frames(2);
        Assert.Equal(0, AudioSystem.Current.Device.ActiveVoiceCount);
    }

    [Fact]
    public void The_headless_host_installs_a_silent_device_and_a_second_install_is_a_wiring_error()
    {
        Assert.True(AudioSystem.Current.Device.IsSilent);
        // The fixture has already installed a device on this context, so another one is refused
        // instead of replacing it.
        Assert.Throws<InvalidOperationException>(() => AudioSystem.Install(engine.Context, new SilentAudioDevice()));
    }

    [Fact]
    public void Clips_convert_to_16_bit_with_clamping_and_write_a_readable_wav()
    {
        var clip = new AudioClip("c", [0f, 0.5f, -1f, 2f, float.NaN], 22050);
        // Samples are scaled by 32767 and rounded, so 0.5 gives 16384 and -1 gives -32767. The 2
        // is clamped to full scale and NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, clip.Pcm16);
        var bytes = WavFile.ToBytes(clip);
        // A 44-byte header and five samples of two bytes each.
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        // The header holds the sample rate at byte 24. Samples begin at byte 44, so byte 46 is the
        // second one, 16384.
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 46));
        // A clip with a sample rate of zero is refused on construction.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", [], 0));
    }
}
