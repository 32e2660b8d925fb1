using PocketParty.Engine.Input;
using PocketParty.Game;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.Lumitag;

namespace PocketParty.Bench;

/// <summary>
/// A red-light race in play with four participants (one human holding W, three bots). Everyone runs into every red
/// light, so nobody ever reaches the line and every frame is a playing frame: running, blasts and ragdolls,
/// respawns with shields, saws, the laser wall and the light changes with their tint and sounds.
/// </summary>
internal sealed class LumitagBenchRound() : BenchRound<LumitagController>(MinigameId.Lumitag, new GameBootOptions().WithTuning(LumitagTuning.Default with { BotDieChance = 100f }))
{
    /// <summary>Long enough to see every light change, blast, respawn and sound several times.</summary>
    public override int WarmUpFrames => 4000;

    protected override bool IsPlaying => Round.State is LumitagState.GreenLight or LumitagState.RedLight;

    protected override void Press(int frame) => Game.Context.Input.InjectKey(Key.W, true);
}
