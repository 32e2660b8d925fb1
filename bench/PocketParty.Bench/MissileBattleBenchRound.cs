using System.Reflection;
using PocketParty.Engine.Input;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;

namespace PocketParty.Bench;

/// <summary>
/// A battle in play with four fighters (one human walking and stopping on WASD, three bots). Fighters walk, aim,
/// fire, get downed and get up, and rockets and bursts come and go through their pools. Every fifty seconds of play
/// the clock and the points go back to the start, as a new round would have them, so every frame is a playing frame
/// of an ordinary sixty-second battle (the text layer has drawn its numbers once).
/// </summary>
internal sealed class MissileBattleBenchRound() : BenchRound<MissileBattleController>(MinigameId.MissileBattle)
{
    private const int FramesPerRound = 3000;

    private static readonly FieldInfo ClockSeconds = Field("clockSeconds");
    private static readonly FieldInfo ClockTicks = Field("clockTicks");

    /// <summary>Two rounds of battle, so every pool holds what a busy arena needs.</summary>
    public override int WarmUpFrames => FramesPerRound * 2;

    protected override bool IsPlaying => Round.State == MissileBattleState.Playing;

    protected override void Press(int frame)
    {
        if (frame % FramesPerRound == 0)
        {
            ClockSeconds.SetValue(Round, 0f);
            ClockTicks.SetValue(Round, 0);
            foreach (var info in Round.allPlayerInfor)
            {
                info.score = 0;
            }

            Round.ScoreBar?.ResetScore();
        }

        // Walk a second in one of four directions, then stand (and shoot) for a second.
        var phase = frame % 480;
        var input = Game.Context.Input;
        input.InjectKey(Key.W, phase < 60);
        input.InjectKey(Key.D, phase is >= 120 and < 180);
        input.InjectKey(Key.S, phase is >= 240 and < 300);
        input.InjectKey(Key.A, phase is >= 360 and < 420);
    }

    private static FieldInfo Field(string name) =>
        typeof(MissileBattleController).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? throw new InvalidOperationException($"no field {name}");
}
