using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// A participant standing beside its plane. Each tap during the wind-up turns the plane's key: a human's adds one
/// to the wind (the plane keeps it within the cap); a bot draws its whole wind at its first tap.
/// </summary>
public sealed class WindUpRacePlayer : BasePlayer
{
    public string idle = CharacterClips.Idle;
    public string windUp = CharacterClips.WindUp;
    public Planes? planes;
    public float[] rateTapHand = [];
    public NumberOfTapHand[] numberOfTapHand = [];
    public bool isBot;

    private readonly Action onIdle;

    public WindUpRacePlayer() => onIdle = OnIdle;

    public void SetPlane(Planes plane) => planes = plane;

    public Planes? GetPlane() => planes;

    public bool IsPlaneFly() => planes is { StatePlane: StatePlane.FlyForWard };

    /// <summary>A tap of this character's button (or its bot's tree): ignored outside the wind-up.</summary>
    public void TapHand()
    {
        if (GameplayController.Instance is not WindUpRaceController { State: WindUpRaceState.Playing } round
            || planes is not { StatePlane: StatePlane.SetUp } plane)
        {
            return;
        }

        if (!isBot)
        {
            plane.NumberOfTapHand += 1;
        }
        else if (plane.NumberOfTapHand == 1 && numberOfTapHand.Length > 0)
        {
            var k = Math.Clamp(Helpers.RandomByWeight(rateTapHand), 0, numberOfTapHand.Length - 1);
            var range = numberOfTapHand[k];
            plane.NumberOfTapHand = GameRandom.Range(range.minTap, range.maxTap + 1);
        }

        plane.PlaneWindUp(onIdle);
        OnWindUp();
        round.SoundOneShot(TypeSound.Action);
    }

    public void OnIdle() => PlayAnimation(idle, 0.2f);

    public void OnWindUp() => CharacterAnimator?.PlayAnimation(windUp, null);
}
