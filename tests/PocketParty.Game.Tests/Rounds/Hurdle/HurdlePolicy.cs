using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>How a scripted runner jumps: when a ball is about to reach it, at random moments, or with a person's reaction to a ball coming.</summary>
public sealed class HurdlePolicy(HurdlePolicy.Style style) : HumanPolicy
{
    private readonly Reaction reaction = new();

    public enum Style
    {
        /// <summary>Presses when a ball on its way is about a fifth of a second off.</summary>
        Smart,

        /// <summary>Presses at random moments.</summary>
        Random,
    }

    public override string Name => style.ToString();

    /// <summary>Presses so far, over every round this policy played.</summary>
    public int Presses { get; private set; }

    public override void Begin(HumanControls me) => reaction.Reset();

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<HurdleController>();
        if (me.Index >= round.spawned.Count)
        {
            return;
        }

        var runner = round.spawned[me.Index].player;
        var press = style switch
        {
            Style.Smart => BallWithin(runner, 1.75f),
            _ => me.Rng.NextDouble() < 0.04,
        };
        if (press)
        {
            me.Tap();
            Presses++;
        }
    }

    /// <summary>A ball heading for the runner is closer than <paramref name="distance"/>.</summary>
    public static bool BallWithin(HurdlePlayer runner, float distance)
    {
        var manager = ObstacleManager.Instance;
        if (manager is null || !runner.IsAlive)
        {
            return false;
        }

        var x = runner.Transform.Position.X;
        foreach (var o in manager.aliveObstacles)
        {
            if (!o.IsAlive)
            {
                continue;
            }

            // Jump when a ball on its way is about 1.75 units off: early enough for the fast balls, late enough
            // to come down after the slow ones.
            var dx = x - o.Transform.Position.X;
            if (o.Velocity.X * dx > 0f && MathF.Abs(dx) < distance)
            {
                return true;
            }
        }

        return false;
    }
}
