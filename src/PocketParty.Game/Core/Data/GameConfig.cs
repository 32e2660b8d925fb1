using PocketParty.Game.Core.Framework;
using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Core.Data;

/// <summary>The tuning table ("Data/GameConfig"): round timings, coin rewards per rank and the ad coin values.</summary>
public sealed class GameConfig
{
    private static readonly ResourceLoader<GameConfig> Loader = new("Data/GameConfig");
    private static readonly GameConfig Defaults = new();

    public float startCountDown = 6f;
    public float delayShowEndGameResult = 2f;
    public List<EndGameReward> endGameRewards = [];
    public int coinInterAds;
    public int maxRewardCoinAdPerDay;

    public static float StartCountDown => Table.startCountDown;

    public static float DelayShowEndGameResult => Table.delayShowEndGameResult;

    public static int CoinInterAds => Table.coinInterAds;

    public static int MaxRewardCoinAdPerDay => Table.maxRewardCoinAdPerDay;

    /// <summary>Coins of one rewarded coin ad: the remote value, not a table field.</summary>
    public static int CoinRewardAds => Cloud_Analytics.current?.Reward_Ads_Coin ?? Cloud_Analytics.DefaultRewardAdsCoin;

    public static IReadOnlyList<EndGameReward> EndGameRewards => Table.endGameRewards;

    /// <summary>Coins for a finishing rank; a rank the table does not cover pays nothing (logged).</summary>
    public static int GetRandomReward(int rank)
    {
        foreach (var r in Table.endGameRewards)
        {
            if (r is not null && r.rank == rank)
            {
                return r.GetRandomReward;
            }
        }

        Log.Error($"GameConfig has no reward for rank {rank}; paying 0.");
        return 0;
    }

    private static GameConfig Table
    {
        get
        {
            var t = Loader.Resource;
            if (t is null)
            {
                Log.Error("Table 'Data/GameConfig' is missing; using built-in defaults.");
                return Defaults;
            }

            t.endGameRewards ??= [];
            return t;
        }
    }
}
