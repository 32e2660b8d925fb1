using PocketParty.Engine.Diagnostics;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;

namespace PocketParty.Testing.Rounds;

/// <summary>What one round came to: the result as the end screen shows it, how long it took, and what was logged.</summary>
public sealed class RoundResult
{
    public RoundResult(MinigameId game, int humans, int participants, IReadOnlyList<LeaderBoardData> leaderBoard, float playTime, int frames, IReadOnlyList<LogEntry> logs)
    {
        Game = game;
        Humans = humans;
        Participants = participants;
        LeaderBoard = leaderBoard;
        PlayTime = playTime;
        Frames = frames;
        Logs = logs;
    }

    public MinigameId Game { get; }

    /// <summary>Scripted humans in the round.</summary>
    public int Humans { get; }

    /// <summary>Everyone who played: humans and bots.</summary>
    public int Participants { get; }

    /// <summary>Copies of the result rows, as handed to the end screen.</summary>
    public IReadOnlyList<LeaderBoardData> LeaderBoard { get; }

    /// <summary>The controller's own play clock when the end screen came up.</summary>
    public float PlayTime { get; }

    /// <summary>Frames stepped from the round's start to its end screen.</summary>
    public int Frames { get; }

    /// <summary>Every line logged from the round's start to its end screen.</summary>
    public IReadOnlyList<LogEntry> Logs { get; }

    public IEnumerable<LogEntry> Errors => Logs.Where(e => e.Level >= LogLevel.Error);

    /// <summary>The place of <paramref name="slot"/>, 0 when it has no row.</summary>
    public int RankOf(PlayerSlotId slot) => LeaderBoard.FirstOrDefault(r => r.playerSlotId == slot)?.rank ?? 0;

    public bool Won(PlayerSlotId slot) => RankOf(slot) == 1;

    /// <summary>The slots that took first place (more than one on a shared first place).</summary>
    public IEnumerable<PlayerSlotId> Winners => LeaderBoard.Where(r => r.rank == 1).Select(r => r.playerSlotId);

    public override string ToString() => $"{Game}: {string.Join(" ", LeaderBoard)} in {PlayTime:0.0} s";
}
