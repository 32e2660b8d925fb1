using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

/// <summary>A person at a wind-up race: taps the key at 5-7 a second with jitter through the whole wind-up.</summary>
public sealed class WindUpRacePolicy : HumanPolicy
{
    private readonly TapRhythm rhythm = new();

    public override string Name => "tapping";

    public override void Begin(HumanControls me) => rhythm.Reset(me);

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<WindUpRaceController>();
        if (round.IsPlaying && !round.isPlaneFly && rhythm.Due(me))
        {
            me.Tap();
        }
    }
}
