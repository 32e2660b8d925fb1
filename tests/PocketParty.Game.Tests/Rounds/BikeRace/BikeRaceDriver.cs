using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>
/// Bike races on the shared <see cref="RoundDriver"/>, noting the frame of play at which every bike's front wheel
/// reached the finish line and the order the racers were marked as finished.
/// </summary>
public sealed class BikeRaceDriver
{
    /// <summary>From a bike's centre to the front of its collider.</summary>
    public const float NoseReach = BikeRaceTemplates.WheelBase + BikeRaceTemplates.WheelRadius;

    private int playFrame;
    private bool endSeen;

    public BikeRaceDriver(HeadlessGame game, int seed = 1)
    {
        Kit = new RoundDriver(game, seed) { OnFrame = (round, _) => Watch((BikeRaceController)round) };
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>Taps ten times a second, faster than a step lasts.</summary>
        Fast,

        /// <summary>Taps at a steady five a second, one tap per step.</summary>
        Steady,

        /// <summary>Taps about three times a second.</summary>
        Slow,

        /// <summary>Taps at random moments, on average four times a second.</summary>
        Random,

        /// <summary>A new player's rhythm: a little under five taps a second, unevenly.</summary>
        Casual,
    }

    public static BikeRaceController? Round => Game.Rounds.GameplayController.Instance as BikeRaceController;

    public RoundDriver Kit { get; }

    /// <summary>The frame (counted from the start of play) at which each racer first reached the line, by slot; absent if never.</summary>
    public Dictionary<PlayerSlotId, int> ReachedLine { get; } = [];

    /// <summary>The racers' slots in the order their rows were added to the result.</summary>
    public List<PlayerSlotId> Finished { get; } = [];

    public void Start(string count, string? bots) => Kit.Start(MinigameId.BikeRace, count, bots);

    public void WaitForRound() => Kit.WaitForRound();

    /// <summary>Plays until the result shows; each human by its policy, in control order.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 120f)
    {
        ReachedLine.Clear();
        Finished.Clear();
        playFrame = 0;
        endSeen = false;
        Kit.PlayToEnd([.. humans.Select(p => p == Policy.Idle ? new IdlePolicy() : (HumanPolicy)new BikeRacePolicy(Enum.Parse<BikeRacePolicy.Style>(p.ToString())))], maxSeconds);
        return true;
    }

    private void Watch(BikeRaceController round)
    {
        if (round.State == BikeRaceState.Playing)
        {
            playFrame++;
        }
        else if (round.State != BikeRaceState.End || endSeen)
        {
            return;
        }
        else
        {
            endSeen = true;
        }

        var line = round.tuning.TrackLength;
        foreach (var info in round.allPlayerInfor)
        {
            if (!ReachedLine.ContainsKey(info.slotId) && info.bike.Transform.Position.Z + NoseReach >= line - 0.1f - 1e-3f)
            {
                ReachedLine[info.slotId] = playFrame;
            }

            if (info.bike.isFinish && !Finished.Contains(info.slotId))
            {
                Finished.Add(info.slotId);
            }
        }
    }
}
