using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>Climbs on the shared <see cref="RoundDriver"/>, noting the frame at which each climber was marked as finished.</summary>
public sealed class PoleClimbDriver
{
    public PoleClimbDriver(HeadlessGame game, int seed = 1)
    {
        Kit = new RoundDriver(game, seed) { OnFrame = (round, frame) => NoteFinishes((PoleClimbController)round, frame) };
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>Waits for the perfect zone.</summary>
        Perfect,

        /// <summary>Taps once the arrow is in the good zone or better.</summary>
        Good,

        /// <summary>Taps at random moments, dial or not: a child mashing the key.</summary>
        Mash,
    }

    public static PoleClimbController? Round => Game.Rounds.GameplayController.Instance as PoleClimbController;

    public RoundDriver Kit { get; }

    /// <summary>The frame of the round at which each slot's climber was marked as finished.</summary>
    public Dictionary<PlayerSlotId, int> FinishFrame { get; } = [];

    public void Start(string count, string? bots) => Kit.Start(MinigameId.PoleClimb, count, bots);

    public void WaitForRound() => Kit.WaitForRound();

    /// <summary>Plays until the result shows; each human by its policy, in control order.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 180f)
    {
        FinishFrame.Clear();
        Kit.PlayToEnd([.. humans.Select(p => p == Policy.Idle ? new IdlePolicy() : (HumanPolicy)new PoleClimbPolicy(Enum.Parse<PoleClimbPolicy.Style>(p.ToString())))], maxSeconds);
        return true;
    }

    private void NoteFinishes(PoleClimbController round, int frame)
    {
        foreach (var info in round.allPlayerInfor)
        {
            if (info.player.isFinish)
            {
                FinishFrame.TryAdd(info.slotId, frame);
            }
        }
    }
}
