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

        /// <summary>A person: sees a ball coming and presses a human reaction later (0.2-0.35 s, one in ten late), aiming at the moment the smart runner jumps.</summary>
        Human,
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
            Style.Smart => BallWithin(runner, JumpDistance),
            Style.Human => reaction.Due(me, BallArrivingWithin(runner, AverageReaction)),
            _ => me.Rng.NextDouble() < 0.04,
        };
        if (press)
        {
            me.Tap();
            Presses++;
        }
    }

    /// <summary>How far off a ball on its way is when the smart runner jumps: early enough for the fast balls, late enough to come down after the slow ones.</summary>
    public const float JumpDistance = 1.75f;

    /// <summary>The middle of a person's usual reaction time.</summary>
    private const float AverageReaction = 0.27f;

    /// <summary>A ball heading for the runner reaches the jump distance within <paramref name="seconds"/>.</summary>
    public static bool BallArrivingWithin(HurdlePlayer runner, float seconds)
    {
        var manager = ObstacleManager.Instance;
        if (manager is null || !runner.IsAlive)
        {
            return false;
        }

        var x = runner.Transform.Position.X;
        foreach (var o in manager.aliveObstacles)
        {
            var dx = x - o.Transform.Position.X;
            if (o.IsAlive && o.Velocity.X * dx > 0f && MathF.Abs(dx) - JumpDistance < MathF.Abs(o.Velocity.X) * seconds)
            {
                return true;
            }
        }

        return false;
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

            var dx = x - o.Transform.Position.X;
            if (o.Velocity.X * dx > 0f && MathF.Abs(dx) < distance)
            {
                return true;
            }
        }

        return false;
    }
}
