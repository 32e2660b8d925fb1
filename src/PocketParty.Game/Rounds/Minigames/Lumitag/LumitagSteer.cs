using PocketParty.Game.Rounds.Minigames.MissileBattle;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>How a bot steers: its facing turned a bounded step toward a heading, then walked at a share of full stick.</summary>
public static class LumitagSteer
{
    public const float TurnRadiansPerSecond = 5f;

    /// <summary>Turns <paramref name="runner"/>'s walk toward <paramref name="heading"/> and walks it at <paramref name="speed"/> of full stick.</summary>
    public static void Toward(LumitagPlayer runner, Vector3 heading, float speed)
    {
        var turned = VectorTurn.RotateTowards(runner.Transform.Forward, heading, TurnRadiansPerSecond * Time.DeltaTime);
        runner.Move(Mathx.NormalizeSafe(turned) * speed);
    }
}
