using PocketParty.Engine.Input;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.BombPick;

/// <summary>
/// Plays bomb rounds through the real game flow as people at the keyboard would: picks the player count, then on
/// each human's turn presses the arrow keys and Space by a policy, the way a person watching the stage does.
/// </summary>
public sealed class BombPickDriver
{
    private readonly HeadlessGame game;
    private readonly RoundDriver flow;
    private readonly Random rng;
    private readonly HashSet<Key> down = [];
    private int turnSeen = -1;
    private int checkedTurn = -1;
    private float wait;
    private int movesLeft;

    public BombPickDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
        flow = new RoundDriver(game, seed);
    }

    public enum Policy
    {
        /// <summary>Never touches a key: the turn timer presses for it.</summary>
        Idle,

        /// <summary>Looks for a moment (0.4-1.5 s), walks zero to two pumps left or right, then presses.</summary>
        Human,

        /// <summary>Presses Space at once, every frame of its turn.</summary>
        Mash,
    }

    public static BombPickController? Round => Game.Rounds.GameplayController.Instance as BombPickController;

    /// <summary>
    /// Game time runs this many times faster than real time in play (the time scale), so long soaks take fewer
    /// frames; the person's pauses are in game seconds and every rule runs on scaled time.
    /// </summary>
    public float SpeedUp { get; set; } = 1f;

    /// <summary>Turns that opened with fewer than two free pumps or with the bomb under a used one (never should).</summary>
    public List<string> Forced { get; } = [];

    /// <summary>The number of human turns played.</summary>
    public int HumanTurns { get; private set; }

    /// <summary>Through the menus as a person would: Play, the BombPick tile, the player count, the bot question.</summary>
    public void Start(string count, string? bots)
    {
        var players = count switch
        {
            "Two" => PlayerCount.Two,
            "Three" => PlayerCount.Three,
            "Four" => PlayerCount.Four,
            _ => PlayerCount.One,
        };
        flow.Start(MinigameId.BombPick, players, bots == "NoBot" ? BotChoice.NoBots : BotChoice.WithBots);
        Fresh();
    }

    /// <summary>After a replay: waits past the tutorial until the new round is counting down.</summary>
    public void WaitForRound()
    {
        flow.WaitForRound();
        Fresh();
    }

    private void Fresh()
    {
        turnSeen = -1;
        checkedTurn = -1;
        Assert.True(game.RunUntil(() => Round is { State: BombPickGameState.Countdown, spawned.Count: > 0 }, 15f), "the round never started");
    }

    /// <summary>Steps frames until the round has ended and the result delay has passed, playing the humans' turns.</summary>
    public bool PlayToEnd(Policy policy, float maxSeconds = 600f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            ReleaseAll();
            if (SpeedUp > 1f && Time.TimeScale == 1f && round.State != BombPickGameState.End)
            {
                Time.TimeScale = SpeedUp;
            }

            if (round.State == BombPickGameState.End)
            {
                Time.TimeScale = 1f;
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            if (round.State == BombPickGameState.Playing)
            {
                Play(round, policy);
            }

            game.RunFrames(1);
        }

        ReleaseAll();
        Time.TimeScale = 1f;
        return false;
    }

    public void Tap(Key key)
    {
        if (down.Add(key))
        {
            game.PressKey(key);
        }
    }

    public void ReleaseAll()
    {
        foreach (var k in down)
        {
            game.ReleaseKey(k);
        }

        down.Clear();
    }

    private void CheckDeal(BombPickController round)
    {
        if (!round.TurnOpen || round.HasPressed || checkedTurn == round.Turns)
        {
            return;
        }

        checkedTurn = round.Turns;
        if (DealProblem(round) is { } problem)
        {
            Forced.Add(problem);
        }
    }

    /// <summary>
    /// What is wrong with the deal the participant on turn chooses from: fewer than two free pumps, the bomb under
    /// a used one, or a deal of other than one pump more than the queue; none when the choice is fair.
    /// </summary>
    public static string? DealProblem(BombPickController round)
    {
        var pumps = round.pumpController!.pumps;
        var free = pumps.Count(p => !p.isUsed);
        return free < 2 || !pumps.Any(p => p.isHasBom && !p.isUsed) || pumps.Count != round.players.Count + 1
            ? $"turn {round.Turns}: {free} free of {pumps.Count} for {round.players.Count}"
            : null;
    }

    private void Play(BombPickController round, Policy policy)
    {
        CheckDeal(round);
        if (round.Head is not { isBot: false } head || !round.TurnOpen || round.HasPressed)
        {
            return;
        }

        if (turnSeen != round.Turns)
        {
            turnSeen = round.Turns;
            HumanTurns++;
            wait = 0.4f + (float)(rng.NextDouble() * 1.1);
            movesLeft = rng.Next(3);
        }

        switch (policy)
        {
            case Policy.Mash:
                Tap(Key.Space);
                return;
            case Policy.Idle:
                return;
        }

        wait -= Time.DeltaTime;
        if (wait > 0f || head.isRun)
        {
            return;
        }

        if (movesLeft > 0)
        {
            movesLeft--;
            var left = round.pump is { } at && round.HasFreePump(at, left: true);
            var right = round.pump is { } at2 && round.HasFreePump(at2, left: false);
            if (left || right)
            {
                Tap(left && (!right || rng.Next(2) == 0) ? Key.Left : Key.Right);
            }

            wait = 0.17f + (float)(rng.NextDouble() * 0.5);
            return;
        }

        Tap(Key.Space);
    }
}
