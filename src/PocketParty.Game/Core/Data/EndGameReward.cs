namespace PocketParty.Game.Core.Data;

/// <summary>The coin reward range of one finishing rank (1 = winner).</summary>
public sealed class EndGameReward
{
    public int rank;
    public IntRange rewardRange;

    /// <summary>A uniform draw from the range; x when the range is empty or reversed.</summary>
    public int GetRandomReward => rewardRange.y > rewardRange.x ? GameRandom.Range(rewardRange.x, rewardRange.y) : rewardRange.x;
}
