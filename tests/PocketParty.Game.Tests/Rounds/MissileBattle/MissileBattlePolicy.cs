using System.Numerics;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>How a scripted fighter steers its stick: hunting and side-stepping, wandering, or holding it up the whole round.</summary>
public sealed class MissileBattlePolicy(MissileBattlePolicy.Style style) : HumanPolicy
{
    private const float Dt = 1f / 60f;
    private Vector2 wanted;
    private float dodgeLeft;
    private float wanderLeft;

    public enum Style
    {
        /// <summary>Walks to the nearest open opponent, lets go in range to shoot, side-steps after each shot.</summary>
        Smart,

        /// <summary>Pushes the stick in random directions for random moments, letting go now and then.</summary>
        Random,

        /// <summary>Holds the stick up the whole round: never stands still, so never fires.</summary>
        Hold,
    }

    public override string Name => style.ToString();

    /// <summary>The stick that walks a fighter along world direction <paramref name="world"/> (up is -X, right is +Z).</summary>
    public static Vector2 StickFor(Vector3 world) => new(world.Z, -world.X);

    public override void Begin(HumanControls me)
    {
        wanted = Vector2.Zero;
        dodgeLeft = 0f;
        wanderLeft = 0f;
    }

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<MissileBattleController>();
        if (me.Index >= round.controlled.Count)
        {
            return;
        }

        wanted = style switch
        {
            Style.Smart => SmartStick(round, round.controlled[me.Index], me),
            Style.Random => RandomStick(me),
            _ => new Vector2(0f, 1f),
        };
        me.Stick(wanted);
    }

    private Vector2 SmartStick(MissileBattleController round, MissileBattlePlayer self, HumanControls me)
    {
        if (self.IsDead)
        {
            return Vector2.Zero;
        }

        if (dodgeLeft > 0f)
        {
            dodgeLeft -= Dt;
            return wanted;
        }

        if (self.IsReloading)
        {
            // Just fired: step sideways out of the return fire.
            dodgeLeft = 0.45f;
            return StickFor(me.Rng.Next(2) == 0 ? self.Transform.Right : -self.Transform.Right);
        }

        MissileBattlePlayer? best = null;
        var bestDistance = float.MaxValue;
        foreach (var info in round.allPlayerInfor)
        {
            var other = info.player;
            if (other == self || other.IsDead || other.IsInvulnerable)
            {
                continue;
            }

            var d = Vector3.Distance(self.Position, other.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }

        return best is null || bestDistance <= self.Range * 0.85f ? Vector2.Zero : StickFor(Vector3.Normalize(best.Position - self.Position));
    }

    private Vector2 RandomStick(HumanControls me)
    {
        wanderLeft -= Dt;
        if (wanderLeft > 0f)
        {
            return wanted;
        }

        wanderLeft = 0.3f + ((float)me.Rng.NextDouble() * 0.9f);
        if (me.Rng.NextDouble() < 0.35)
        {
            return Vector2.Zero;
        }

        var a = (float)(me.Rng.NextDouble() * Math.PI * 2);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
