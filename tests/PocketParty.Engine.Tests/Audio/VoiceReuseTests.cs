using PocketParty.Engine.Audio;

namespace PocketParty.Engine.Tests.Audio;

/// <summary>Finished voices are taken back and handed out again, never while anyone can still reach them.</summary>
[Collection(EngineCollection.Name)]
public sealed class VoiceReuseTests : IDisposable
{
    private const int Rate = 8000;
    private readonly EngineFixture engine = new();
    private readonly AudioClip blip = new("blip", new float[Rate / 10], Rate);
    private readonly AudioClip other = new("other", new float[Rate / 10], Rate);
    private readonly AudioSource source = new GameObject("speaker").AddComponent<AudioSource>();

    public void Dispose() => engine.Dispose();

    private static AudioDeviceBase Device => (AudioDeviceBase)AudioSystem.Current.Device;

    private static AudioVoice Newest(AudioClip clip) => Device.Voices.Last(v => v.Clip == clip);

    [Fact]
    public void A_finished_one_shot_voice_serves_the_next_play_of_its_clip_but_not_another_clip()
    {
        source.PlayOneShot(blip);
        var first = Newest(blip);
        engine.Frames(12);
        Assert.True(first.IsFinished);

        // The source lets go of finished voices when it next plays.
        source.PlayOneShot(blip);
        Assert.Same(first, Newest(blip));
        Assert.True(first.IsPlaying);
        Assert.Equal(0f, first.Time);

        source.PlayOneShot(other);
        Assert.NotSame(first, Newest(other));
    }

    [Fact]
    public void Voices_that_sound_together_are_different_objects()
    {
        for (var i = 0; i < 3; i++)
        {
            source.PlayOneShot(blip);
            engine.Frames(12);
        }

        // Three overlapping plays, with spare voices waiting: each still needs its own.
        source.PlayOneShot(blip);
        source.PlayOneShot(blip);
        source.PlayOneShot(blip);
        Assert.Equal(3, Device.Voices.Count(v => v.Clip == blip));
        Assert.Equal(3, Device.Voices.Distinct().Count());
    }

    [Fact]
    public void A_voice_stopped_this_frame_is_not_handed_out_until_the_device_has_dropped_it()
    {
        source.PlayOneShot(blip);
        var stopped = Newest(blip);
        source.Stop();
        Assert.Equal(0, Device.SpareVoiceCount);

        // Still on the device's list this frame: a new play must not get it, or it would be listed twice.
        source.PlayOneShot(blip);
        Assert.NotSame(stopped, Newest(blip));
        Assert.Equal(Device.Voices.Count, Device.Voices.Distinct().Count());

        engine.Frames(1);
        Assert.Equal(1, Device.SpareVoiceCount);
        Assert.DoesNotContain(stopped, Device.Voices);
    }

    [Fact]
    public void A_reused_voice_starts_fresh_for_its_new_owner()
    {
        source.PlayOneShot(blip, 0.2f);
        var voice = Newest(blip);
        source.Pitch = 2f;
        source.Pause();
        source.Stop();
        engine.Frames(1);

        var second = new GameObject("second").AddComponent<AudioSource>();
        second.Volume = 0.5f;
        second.PlayOneShot(blip);
        Assert.Same(voice, Newest(blip));
        Assert.True(voice.IsPlaying);
        Assert.False(voice.IsPaused);
        Assert.Equal(0.5f, voice.Volume, 5);
        Assert.Equal(1f, voice.Pitch);

        // The first source no longer holds it: its changes reach nothing.
        source.Volume = 0f;
        source.Pause();
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.5f, voice.Volume, 5);
    }

    [Fact]
    public void A_loop_started_and_stopped_again_and_again_reuses_its_voice()
    {
        source.Clip = blip;
        source.Loop = true;
        source.Play();
        var loop = Newest(blip);
        source.Stop();
        engine.Frames(1);
        source.Play();
        Assert.Same(loop, Newest(blip));
        Assert.True(loop.Loop);

        // A one-shot of the same clip never gets a loop's voice.
        source.PlayOneShot(blip);
        Assert.False(Newest(blip).Loop);
    }

    [Fact]
    public void One_shots_played_over_and_over_allocate_nothing_once_warm()
    {
        void Burst()
        {
            for (var i = 0; i < 40; i++)
            {
                source.PlayOneShot(i % 2 == 0 ? blip : other);
                engine.Frames(i % 3 == 0 ? 4 : 1);
            }

            source.Stop();
            engine.Frames(10);
        }

        Burst();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
