using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Motion;

/// <summary>The ground test of the jumpers: a small sphere at the feet against the ground layers.</summary>
internal static class GroundProbe
{
    public static bool Touches(Transform? groundCheck, float radius, LayerMask groundLayer) =>
        groundCheck is null || Physics.CheckSphere(groundCheck.Position, radius, groundLayer.Value, QueryTriggerInteraction.Ignore);
}
