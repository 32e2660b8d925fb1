using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>The trigger across every lane at the end of the track: a bike that rolls into it has crossed the line.</summary>
public sealed class FinishLine : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        // Only the collider on the bike's own object counts, not a wheel or the rider.
        if (other.GameObject.GetComponent<Bike>() is { } bike && GameplayController.Instance is BikeRaceController round)
        {
            round.OnePlayerFinnish(bike);
        }
    }
}
