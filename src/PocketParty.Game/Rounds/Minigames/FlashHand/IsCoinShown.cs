namespace PocketParty.Game.Rounds.Minigames.FlashHand;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Success while the coin lies still with a face up during play. With <see cref="onlyNewCoin"/> it succeeds once
/// per coin: a bot makes one decision about each coin it sees come to rest.
/// </summary>
public sealed class IsCoinShown : Conditional
{
    public bool onlyNewCoin;

    private int lastSeenCoin = -1;

    public override TaskStatus OnUpdate()
    {
        if (Rounds.GameplayController.Instance is not FlashHandController { State: FlashHandGameState.Playing } round || round.isCoinRanDomming || round.CoinsShown == 0)
        {
            return TaskStatus.Failure;
        }

        if (!onlyNewCoin)
        {
            return TaskStatus.Success;
        }

        if (round.CoinsShown == lastSeenCoin)
        {
            return TaskStatus.Failure;
        }

        lastSeenCoin = round.CoinsShown;
        return TaskStatus.Success;
    }
}
