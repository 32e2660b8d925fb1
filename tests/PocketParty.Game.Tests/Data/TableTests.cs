/*
 * Checks the game's data tables against the ids that refer to them and against each other. The
 * first tests walk whole tables for missing records, broken text or sound keys, prices out of
 * reach and colours that look alike. The later ones call the lookup and reward methods with chosen
 * inputs, including a rank, an id and days outside the normal range. Failed lookups show up in the
 * game's error log, so some tests also check how many errors were logged.
 */
using PocketParty.Engine.Localization;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Data;

[Collection(GameCollection.Name)]
public sealed class TableTests : IDisposable
{
    /// <summary>The minigames that have a round: every one needs its catalogue record.</summary>
    public static readonly MinigameId[] Playable =
    [
        MinigameId.Hurdle, MinigameId.MissileBattle, MinigameId.BikeRace, MinigameId.NinjaRun, MinigameId.FlashHand,
        MinigameId.PoleClimb, MinigameId.TeamHammer, MinigameId.TugOfWar, MinigameId.WindUp, MinigameId.BombPick,
        MinigameId.Lumitag,
    ];

    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Takes the ids from the enum itself, so a newly added value without a record makes the test
    /// fail with no list to update here.
    /// </summary>
    private static IEnumerable<T> AllBut<T>(T none) where T : struct, Enum => Enum.GetValues<T>().Where(v => !v.Equals(none));

    [Fact]
    public void Every_id_the_game_can_ask_for_has_its_record()
    {
        foreach (var id in AllBut(SkinId.None))
        {
            Assert.NotNull(Skins.GetResourceData(id));
        }

        foreach (var id in AllBut(SkinColorId.None))
        {
            Assert.NotNull(SkinColors.GetResourceData(id));
        }

        foreach (var id in AllBut(EmotionId.None))
        {
            Assert.NotNull(Emotions.GetResourceData(id));
        }

        foreach (var id in AllBut(SceneId.None))
        {
            Assert.NotNull(Scenes.GetResourceData(id));
        }

        // Minigames are compared with the Playable list and not with the whole enum, because some
        // ids, such as CrabTrap, have no record. The order of the catalogue must match as well.
        Assert.Equal(Playable, Minigames.GetMinigameIds());
        foreach (var name in Localizer.Languages)
        {
            Assert.NotNull(Languages.GetResourceData(name));
        }

        Assert.Equal(SkinId.Default, Skins.GetBotSkinId);
        // Also catches a lookup that logged a problem although it returned something.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Minigame_records_name_their_scene_type_music_and_localized_texts()
    {
        foreach (var m in Minigames.GetResourceDataList())
        {
            Assert.Equal(m.id.ToString(), m.sceneName);
            Assert.Equal(m.id is MinigameId.TeamHammer or MinigameId.TugOfWar ? GameType.TwoVersusTwo : GameType.FreeForAll, m.type);
            Assert.NotEqual(GameDirection.None, m.direction);
            Assert.True(Game.Core.Audio.SoundBank.Shared.Contains(m.backgroundSound), m.backgroundSound);
            Assert.False(string.IsNullOrEmpty(m.icon));
            Assert.True(m.IsHasTutorial);
            Assert.True(Localizer.HasTerm(m.localizedName), m.localizedName);
            Assert.All(m.tutorials, s => Assert.True(Localizer.HasTerm(s.localizedDes), s.localizedDes));
            Assert.All(m.tutorials, s => Assert.False(string.IsNullOrEmpty(s.illustration)));
        }
    }

    [Fact]
    public void Skin_and_colour_prices_fit_the_round_rewards()
    {
        var goldSkins = Skins.GetResourceDataList().Where(s => s.unlockCondition.method == UnlockMethod.Gold).Select(s => s.unlockCondition.value).ToList();
        Assert.Equal(9, Skins.GetResourceDataList().Count);
        Assert.Equal(UnlockMethod.Free, Skins.GetResourceData(SkinId.Default)!.unlockCondition.method);

        // The cheapest skin is bought after one or two won rounds.
        var win = GameConfig.EndGameRewards.Single(r => r.rank == 1).rewardRange;
        // x is the low end of the winner's range. The cheapest gold skin must cost more than the
        // smallest win and at most two of them: with a low end of 20, a price from 21 to 40.
        Assert.InRange(goldSkins.Min(), win.x + 1, 2 * win.x);
        Assert.All(Skins.GetResourceDataList().Where(s => s.unlockCondition.method == UnlockMethod.Bundle), s => Assert.NotEqual(BundleId.None, s.unlockCondition.bundleId));

        // Every daily-gift skin or colour is given by some day of the weeks.
        var given = DailyRewards.AllDailyRewards.SelectMany(w => w.data).Select(d => d.item).ToList();
        foreach (var s in Skins.GetResourceDataList().Where(s => s.unlockCondition.method == UnlockMethod.DailyGift))
        {
            Assert.Contains(given, i => i.GetSkinId() == s.id);
        }

        foreach (var c in SkinColors.GetResourceDataList().Where(c => c.unlockCondition.method == UnlockMethod.DailyGift))
        {
            Assert.Contains(given, i => i.GetSkinColorId() == c.id);
        }
    }

    [Fact]
    public void The_four_default_slot_colours_and_all_colours_are_bright_and_far_apart()
    {
        var colors = SkinColors.GetResourceDataList();
        Assert.Equal(24, colors.Count);
        foreach (var c in colors)
        {
            // Brightness is judged by the strongest channel, so a pure red passes although its
            // other channels are zero.
            var max = Math.Max(c.skinColor.r, Math.Max(c.skinColor.g, c.skinColor.b));
            Assert.True(max >= 0.75f, $"{c.id} is too dark");
            Assert.Equal(1f, c.skinColor.a);
        }

        var defaults = new[] { SkinColorId.ColorDefault1, SkinColorId.ColorDefault2, SkinColorId.ColorDefault3, SkinColorId.ColorDefault4 }
            .Select(id => SkinColors.GetColor(id)).ToArray();
        for (var i = 0; i < 4; i++)
        {
            // Starting at i + 1 compares each pair once, six pairs in total, and never a colour
            // with itself.
            for (var j = i + 1; j < 4; j++)
            {
                // Straight-line distance between the RGB values. A gap of 0.5 in one channel alone
                // is not enough, while 0.3 in all three gives about 0.52 and passes.
                var d = MathF.Sqrt(MathF.Pow(defaults[i].r - defaults[j].r, 2) + MathF.Pow(defaults[i].g - defaults[j].g, 2) + MathF.Pow(defaults[i].b - defaults[j].b, 2));
                Assert.True(d > 0.5f, $"default colours {i + 1} and {j + 1} look alike");
            }
        }

        Assert.Equal(colors.Count, colors.Select(c => (c.skinColor.r, c.skinColor.g, c.skinColor.b)).Distinct().Count());
    }

    [Theory]
    [InlineData(1, 20, 21)]
    [InlineData(2, 25, 36)]
    [InlineData(3, 15, 21)]
    [InlineData(4, 10, 13)]
    public void A_rank_reward_stays_inside_its_range(int rank, int low, int bound)
    {
        var config = GameConfig.EndGameRewards.Single(r => r.rank == rank);
        if (rank == 1)
        {
            // Narrows the winner's range to 20 up to but not including 21, so a single value is
            // possible; this covers the smallest range that can still pay. The other ranks are
            // tested with the ranges in the table.
            config.rewardRange = new IntRange(low, bound);
        }

        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var coins = GameConfig.GetRandomReward(rank);
            // The upper bound is exclusive: for rank 2, 25 to 36 pays 25 to 35.
            Assert.InRange(coins, low, bound - 1);
            seen.Add(coins);
        }

        // Every value in the range must turn up, 11 different ones for rank 2. The 2000 draws make
        // it very unlikely that an even spread would miss one.
        Assert.Equal(bound - low, seen.Count);
    }

    [Fact]
    public void A_rank_without_a_reward_logs_and_pays_nothing()
    {
        Assert.Equal(0, GameConfig.GetRandomReward(7));
        Assert.Single(game.Errors);
        Assert.Null(Minigames.GetResourceData(MinigameId.CrabTrap));
        // The count runs on from the rank lookup: one error for rank 7 and one for the minigame
        // without a record.
        Assert.Equal(2, game.Errors.Count);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(11, 2)]
    [InlineData(40, 2)]
    [InlineData(0, 0)]
    [InlineData(-9, 0)]
    public void The_current_week_follows_the_day_and_the_last_week_repeats(int day, int week)
    {
        DailyRewardProgress.CurrentDay = day;
        // Weeks have five days, so day 5 is still week index 0 and day 6 starts index 1. Days past
        // the last week, such as 40, stay on index 2, and zero or negative days fall back to index
        // 0.
        Assert.Same(DailyRewards.AllDailyRewards[week], DailyRewards.GetCurrentWeek());
        Assert.Equal(3, DailyRewards.AllDailyRewards.Count);
        Assert.All(DailyRewards.AllDailyRewards, w => Assert.Equal([1u, 2u, 3u, 4u, 5u], w.data.Select(d => d.dayInWeek)));
    }

    [Fact]
    public void The_game_config_keeps_fair_ad_values()
    {
        Assert.Equal(6f, GameConfig.StartCountDown);
        Assert.Equal(2f, GameConfig.DelayShowEndGameResult);
        Assert.InRange(GameConfig.CoinInterAds, 1, 50);
        Assert.InRange(GameConfig.MaxRewardCoinAdPerDay, 1, 20);
        Assert.Equal(90, GameConfig.CoinRewardAds);
    }

    [Theory]
    [InlineData(UnlockMethod.Free, false, false)]
    [InlineData(UnlockMethod.DailyGift, false, false)]
    [InlineData(UnlockMethod.Bundle, false, true)]
    [InlineData(UnlockMethod.Gold, true, false)]
    [InlineData(UnlockMethod.WatchAds, true, false)]
    [InlineData(UnlockMethod.None, true, false)]
    [InlineData((UnlockMethod)9, true, false)]
    public void Which_condition_fields_matter(UnlockMethod method, bool value, bool bundle)
    {
        var c = new UnlockCondition { method = method };
        // The value counts unless the method is Free, DailyGift or Bundle, so even the undefined
        // method 9 shows it. The bundle field matters for Bundle alone.
        Assert.Equal(value, c.IsShowValue());
        Assert.Equal(bundle, c.IsShowBundle());
    }
}
