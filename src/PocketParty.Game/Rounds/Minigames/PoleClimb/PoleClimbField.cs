using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>One participant's own stretch of the world: a pole, the climber at its foot and the climber's camera.</summary>
public sealed class PoleClimbField : Behaviour
{
    public Template? controlPrefab;
    public Template? botPrefab;
    public Transform? playerPlacement;
    public Transform? topPos;
    public PlayerData? info;
    public PoleClimbPlayer? poleClimbPlayer;

    public Camera? Cam => poleClimbPlayer?.cam;

    /// <summary>
    /// Stands the field at <paramref name="pos"/> under <paramref name="parent"/> and puts the participant's climber
    /// at its pole: a bot in the bots' skin and face, a human in its slot's skin; both in the slot's colour.
    /// </summary>
    public void Init(Transform pos, Transform? parent, PlayerData data)
    {
        info = data;
        Transform.SetPositionAndRotation(pos.Position, pos.Rotation);
        if (parent is not null)
        {
            Transform.SetParent(parent, true);
        }

        var template = data.isBot ? botPrefab : controlPrefab;
        if (template is null || playerPlacement is null)
        {
            Log.Error($"PoleClimb field {data.playerId} has no climber template or foot placement; it stays empty.");
            return;
        }

        var climber = GameObject.Instantiate(template, playerPlacement.Position, playerPlacement.Rotation, null).GetComponent<PoleClimbPlayer>();
        if (climber is null)
        {
            Log.Error("A PoleClimb climber template has no PoleClimbPlayer.");
            return;
        }

        climber.Init(playerPlacement.Position, playerPlacement.Rotation, playerPlacement);
        SeatDress.Dress(climber, data.playerId, data.isBot);
        climber.topPos = topPos;
        climber.PlayIdleAnimation();
        poleClimbPlayer = climber;
    }
}
