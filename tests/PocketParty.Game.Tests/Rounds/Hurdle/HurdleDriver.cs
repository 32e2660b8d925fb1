using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>Hurdle rounds on the shared <see cref="RoundDriver"/>, noting who dropped out in which order.</summary>
public sealed class HurdleDriver(HeadlessGame game, int seed = 1)
{
    public enum Policy
    {
        /// <summary>Never presses.</summary>
        Idle,

        /// <summary>Presses when a ball is about to reach the runner.</summary>
        Smart,

        /// <summary>Presses at random moments.</summary>
        Random,
    }

    public static HurdleController? Round => Game.Rounds.GameplayController.Instance as HurdleController;

    public RoundDriver Kit { get; } = new(game, seed);

    /// <summary>Drop-outs in the order they happened, by slot.</summary>
    public List<PlayerSlotId> DropOuts { get; } = [];

    public void Start(string count, string? bots)
    {
        Kit.Start(MinigameId.Hurdle, count, bots);
        Watch();
    }

    public void WaitForRound()
    {
        Kit.WaitForRound();
        Watch();
    }

    /// <summary>Plays until the result shows; each human by its policy, in control order.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 240f)
    {
        Kit.PlayToEnd([.. humans.Select(p => p == Policy.Idle ? new IdlePolicy() : (HumanPolicy)new HurdlePolicy(p == Policy.Smart ? HurdlePolicy.Style.Smart : HurdlePolicy.Style.Random))], maxSeconds);
        return true;
    }

    private void Watch()
    {
        DropOuts.Clear();
        foreach (var info in Round!.spawned)
        {
            var slot = info.slotId;
            info.player.Damageable!.OnDie += () => DropOuts.Add(slot);
        }
    }
}
