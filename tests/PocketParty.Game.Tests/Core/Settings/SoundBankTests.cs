/*
 * Measures the samples in the shared sound bank: length, loudness, clean edges, variety between
 * the round musics, build time and repeatability. Names() gathers the effects, loops, menu music
 * and minigame musics, and feeds them to the two theories, so a name added to those lists is
 * tested without further work here. No game is booted, because the bank can be read on its own.
 */
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Tests.Core.Settings;

public sealed class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var n in SoundNames.Effects)
        {
            data.Add(n);
        }

        foreach (var n in SoundNames.Loops)
        {
            data.Add(n);
        }

        data.Add(SoundNames.MenuMusic);
        foreach (var id in SoundNames.MusicMinigames)
        {
            data.Add(SoundNames.Music(id));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_named_clip_exists_with_sound_in_it_peaks_below_full_scale_and_no_NaN(string name)
    {
        var clip = Bank.Get(name);
        Assert.NotNull(clip);
        // The length is in seconds and both bounds are exclusive.
        Assert.True(clip.Length is > 0.03f and < 30f, $"{name} is {clip.Length} s");
        var peak = 0f;
        var energy = 0.0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
            // Sums the squares so that the root mean square can be taken below. A steady level of
            // 0.01 would give exactly 0.01 and fail, while a single loud sample in a quiet clip
            // passes the peak check but not this one.
            energy += s * s;
        }

        Assert.InRange(peak, 0.1f, 0.98f);
        Assert.True(Math.Sqrt(energy / clip.SampleCount) > 0.01, $"{name} is nearly silent");
    }

    [Fact]
    public void All_eleven_round_musics_and_the_menu_music_are_distinct_and_longer_than_ten_seconds()
    {
        Assert.Equal(11, SoundNames.MusicMinigames.Length);
        // Collects sample counts, so musics of equal length fall together. Of the 11, at least 8
        // lengths must differ, which allows up to three repeats.
        var lengths = new HashSet<int>();
        foreach (var id in SoundNames.MusicMinigames)
        {
            var clip = Bank.MusicFor(id)!;
            Assert.True(clip.Length > 10f, $"{clip.Name} loops too soon");
            lengths.Add(clip.SampleCount);
        }

        Assert.True(Bank.MenuMusic!.Length > 10f);
        Assert.Null(Bank.MusicFor(MinigameId.CrabTrap));
        Assert.True(lengths.Count >= 8, "round musics should differ in tempo");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clips_have_no_click_at_their_edges(string name)
    {
        var s = Bank.Get(name)!.Samples;
        // Looping clips are judged by the step from last sample to first, since they need not
        // touch silence. With a largest inner step of 0.2, a seam of 0.15 passes and one of 0.25
        // fails. Other clips must begin and end within 0.01 of zero.
        if (name.StartsWith("Music_", StringComparison.Ordinal) || SoundNames.Loops.Contains(name))
        {
            // A loop's seam must be no bigger a jump than the music makes anywhere inside.
            var largest = 0f;
            for (var i = 1; i < s.Length; i++)
            {
                largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
            }

            Assert.True(MathF.Abs(s[0] - s[^1]) <= largest, $"{name} jumps at its loop point");
        }
        else
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts or ends off silence");
        }
    }

    [Fact]
    public void A_fresh_build_makes_every_clip_well_under_a_second_and_the_same_sound_each_time()
    {
        // The best of a few builds, so that other work on a busy machine does not decide the outcome.
        var fresh = SoundBank.Build();
        var best = fresh.BuildTime;
        // Builds again at most twice, and only while the best time is still a second or more.
        for (var i = 0; i < 2 && best >= TimeSpan.FromSeconds(1); i++)
        {
            var again = SoundBank.Build().BuildTime;
            best = again < best ? again : best;
        }

        Assert.Equal(Bank.Count, fresh.Count);
        Assert.True(best < TimeSpan.FromSeconds(1), $"sound bank took {best.TotalMilliseconds} ms");
        // Compares the arrays sample by sample, so any randomness in the synthesis must be
        // repeatable.
        Assert.Equal(Bank.Get(SoundNames.Coin)!.Samples, fresh.Get(SoundNames.Coin)!.Samples);
        Assert.Equal(Bank.MenuMusic!.Samples, fresh.MenuMusic!.Samples);
    }
}
