using PocketParty.Game.Rounds.Minigames.NinjaRun;

namespace PocketParty.Game.Tests.Rounds.NinjaRun;

/// <summary>What a player watching the screen sees: a hazard on the surface its runner is on, close enough to act on.</summary>
public static class NinjaRunSight
{
    /// <summary>How near (from the runner's front) spikes or a gap are when a player decides to flip.</summary>
    public const float TrapNotice = 2.6f;

    /// <summary>A wall has to be left earlier: the flip must carry the runner past its height.</summary>
    public const float WallNotice = 4.4f;

    public static bool NeedsFlip(NinjaRunnerPlayer runner, NinjaRunController round)
    {
        if (round.worldMove?._colParent is not { } level || runner.reverseGravity is not { } gravity)
        {
            return false;
        }

        var onCeiling = gravity.IsGravityReversed;
        var front = runner.Transform.Position.X + 0.3f;
        var offset = level.Position.X;
        for (var i = 0; i < round.tuning.Sections; i++)
        {
            var code = NinjaRunLevel.HazardAt(i);
            var ceilingHazard = code is 'c' or 'C' or 'h';
            var floorHazard = code is 'f' or 'F' or 'g';
            if (!(ceilingHazard && onCeiling) && !(floorHazard && !onCeiling))
            {
                continue;
            }

            var near = offset + NinjaRunLevel.HazardX(i) - front;
            var far = near + (code is 'F' or 'C' ? NinjaRunLevel.WallThickness : code is 'g' or 'h' ? NinjaRunLevel.GapLength : NinjaRunLevel.SpikeLength);
            if (far > -0.6f && near < (code is 'F' or 'C' ? WallNotice : TrapNotice))
            {
                return true;
            }
        }

        return false;
    }
}
