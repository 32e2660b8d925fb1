using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Screens.ListGame;
using Xunit;

namespace PocketParty.Testing.Rounds;

/// <summary>
/// Plays any minigame's rounds through the real game flow, as the people at the keyboard would: Play on the home
/// screen, the minigame's tile, the player count, the bot question and the team setup when the flow asks them,
/// the tutorial closed on a first visit; then every frame each scripted human's <see cref="HumanPolicy"/> presses
/// its keys, until the end screen shows the result.
/// </summary>
public sealed class RoundDriver
{
    /// <summary>Buttons that confirm a team setup popup, by the names a setup popup may give them.</summary>
    private static readonly string[] SetupConfirmNames = ["PlayButton", "StartButton", "ConfirmButton", "OkButton"];

    private readonly IRoundHost host;
    private readonly Random rng;
    private readonly List<HumanControls> controls = [];
    private GameplayController? round;
    private GameplayController? lastRound;
    private int roundLogStart;
    private int roundFrames;

    public RoundDriver(IRoundHost host, int seed = 1)
    {
        this.host = host;
        rng = new Random(seed);
    }

    public RoundDriver(HeadlessGame game, int seed = 1)
        : this(new HeadlessRoundHost(game), seed)
    {
    }

    public RoundDriver(WindowGame game, WindowPlayer player, int seed = 1)
        : this(new WindowRoundHost(game, player), seed)
    {
    }

    public IRoundHost Host => host;

    /// <summary>The minigame chosen by <see cref="Start"/>.</summary>
    public MinigameId Minigame { get; private set; }

    /// <summary>The round being played (after <see cref="Start"/> or <see cref="WaitForRound"/>).</summary>
    public GameplayController Round => round ?? throw new InvalidOperationException("No round: call Start first.");

    /// <summary>Scripted humans in the round (0 when the game was booted with <c>BotsOnly</c>: four bots, whatever the menus chose).</summary>
    public int Humans => GameManager.Instance?.playerCount ?? 0;

    /// <summary>Called every frame of play after the policies, with the frame number; for tests that watch a round closely.</summary>
    public Action<GameplayController, int>? OnFrame { get; set; }

    /// <summary>From the home screen, chooses the minigame and the seats as a player would, and waits for its first round.</summary>
    public void Start(MinigameId id, PlayerCount count = PlayerCount.One, BotChoice bots = BotChoice.WithBots)
    {
        Minigame = id;
        Assert.True(RunUntil(() => GameManager.Instance?.State == GameState.MainScene && FlowSteps.Shown(PopupId.Main) is not null, 15f), "never reached home");
        host.CloseGreetings();
        Click(FlowSteps.ButtonNamed(FlowSteps.Require(PopupId.Main), "PlayButton"), "play");
        Assert.True(RunUntil(() => FlowSteps.Shown(PopupId.ListGame) is { IsInteractable: true }, 5f), "the game list never opened");
        Click(FindTile((ListGamePopup)FlowSteps.Require(PopupId.ListGame), id).Button!, id + " tile");
        Assert.True(RunUntil(() => FlowSteps.Shown(PopupId.PlayerOption) is { IsInteractable: true }, 5f), "the player count never opened");
        host.Tap(FlowSteps.ButtonNamed(FlowSteps.Require(PopupId.PlayerOption), count + "PlayerButton"), count + " players");

        AnswerSetupQuestions(bots);
        WaitForRound();
    }

    /// <summary>The same choices by the names the flow's buttons carry: "One".."Four", and "NoBot" / "HaveBot" (none: not asked).</summary>
    public void Start(MinigameId id, string count, string? answer) =>
        Start(id, Enum.Parse<PlayerCount>(count), answer == "NoBot" ? BotChoice.NoBots : BotChoice.WithBots);

    /// <summary>After a first load, a replay or a way back from the menu: waits past the tutorial until the new round's controller is up.</summary>
    public void WaitForRound()
    {
        Assert.True(RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && LoadSceneManager.Instance is { IsLoading: false } && FreshRound() is not null, 15f), "the round never loaded");

        // The first visit explains the minigame with the game paused; the player reads a moment and closes it.
        RunFrames(2);
        if (FlowSteps.Shown(PopupId.Tutorial) is { closeButton: { } close })
        {
            RunFrames(40);
            Click(close, "tutorial close");
            Assert.True(RunUntil(() => FlowSteps.Shown(PopupId.Tutorial) is null && Time.TimeScale > 0f, 5f), "the tutorial never handed the round back");
        }

        round = FreshRound()!;
        lastRound = round;
        roundLogStart = host.Logs.Entries.Count;
        roundFrames = 0;
        controls.Clear();
        for (var i = 0; i < Humans; i++)
        {
            controls.Add(new HumanControls(host.Context.Input, i, rng) { Round = round });
        }
    }

    /// <summary>
    /// How long a round of <paramref name="id"/> may run before the driver calls it stuck, where the caller names no
    /// limit. No round of most minigames comes near four minutes. A BombPick round lasts as long as its deals come
    /// back safe, and one deal in n + 1 does whatever anyone picks: four bots take nine turns (about 95 s) on
    /// average, yet about one round in 500 takes 26 turns or more and outlasts four minutes. Ten minutes is some 65
    /// bot turns, which fewer than one round in a billion reaches; a round that is really stuck still fails.
    /// </summary>
    public static float LongestRound(MinigameId id) => id == MinigameId.BombPick ? 600f : 240f;

    /// <summary>
    /// Steps frames, each human playing by its policy (one per human, in control order; missing ones stay idle),
    /// until the end screen shows the result. Fails when the round has not ended in <paramref name="maxSeconds"/>
    /// (none: <see cref="LongestRound"/> of the minigame).
    /// </summary>
    public RoundResult PlayToEnd(IReadOnlyList<HumanPolicy> humans, float? maxSeconds = null)
    {
        var r = Round;
        var limit = maxSeconds ?? LongestRound(Minigame);
        for (var i = 0; i < controls.Count && i < humans.Count; i++)
        {
            humans[i].Begin(controls[i]);
        }

        var frames = (int)(limit * 60f);
        for (var f = 0; f < frames; f++)
        {
            if (Ended())
            {
                return Finish(r);
            }

            for (var i = 0; i < controls.Count && i < humans.Count; i++)
            {
                var me = controls[i];
                me.Frame = roundFrames;
                humans[i].Step(me);
                me.Apply();
            }

            OnFrame?.Invoke(r, roundFrames);
            host.Step();
            roundFrames++;
        }

        ReleaseAll();
        Assert.Fail($"{Minigame}: the round never ended in {limit} s (end screen not shown)");
        return null!;
    }

    public RoundResult PlayToEnd(params HumanPolicy[] humans) => PlayToEnd((IReadOnlyList<HumanPolicy>)humans);

    /// <summary>Starts the same round again as the end screen's Play again does, and waits for it.</summary>
    public void PlayAgain()
    {
        LoadSceneManager.Instance!.ReloadScene();
        WaitForRound();
    }

    /// <summary>Plays <paramref name="count"/> rounds back to back (the first one already waiting), replaying between them.</summary>
    public IEnumerable<RoundResult> PlayRounds(int count, Func<int, IReadOnlyList<HumanPolicy>> humansForRound, float? maxSeconds = null)
    {
        for (var n = 0; n < count; n++)
        {
            if (n > 0)
            {
                PlayAgain();
            }

            yield return PlayToEnd(humansForRound(n), maxSeconds);
        }
    }

    /// <summary>
    /// Leaves the end screen by its own buttons, as a player would: Collect, then (past an ad or the rate question)
    /// Play again or Menu. After Play again call <see cref="WaitForRound"/>; after Menu the home screen is up and
    /// <see cref="Start"/> picks a minigame again.
    /// </summary>
    public void LeaveEndScreen(bool playAgain)
    {
        var end = FlowSteps.Require(PopupId.EndGame);
        Assert.True(RunUntil(() => end.IsInteractable, 5f), "the end screen never took taps");
        Click(FlowSteps.ButtonNamed(end, "NormalButton"), "collect");
        var exit = playAgain ? "PlayAgainButton" : "MenuButton";
        Button? next = null;
        Assert.True(
            RunUntil(
                () =>
                {
                    host.CloseAdIfAny();
                    if (FlowSteps.Shown(PopupId.Rate) is { IsInteractable: true, closeButton: { } close })
                    {
                        host.Tap(close, "rate close");
                    }

                    next = FlowSteps.Shown(PopupId.EndGame) is { IsInteractable: true } e && FlowSteps.Find(e.Transform, exit) is { } t ? t.GameObject.GetComponent<Button>() : null;
                    return next is not null;
                },
                15f),
            $"the end screen never offered {exit}");
        Click(next!, exit);
        if (!playAgain)
        {
            Assert.True(RunUntil(() => GameManager.Instance?.State == GameState.MainScene && LoadSceneManager.Instance is { IsLoading: false }, 15f), "Menu never led home");
        }
    }

    /// <summary>Lets go of every key the humans hold.</summary>
    public void ReleaseAll()
    {
        foreach (var c in controls)
        {
            c.ReleaseAll();
        }
    }

    /// <summary>Steps frames until the condition holds; false when <paramref name="seconds"/> of frames (at 60 a second) passed first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            host.Step();
        }

        return condition();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Step();
        }
    }

    /// <summary>Taps a button as a player would and lets its popup's animation run.</summary>
    public void Click(Button button, string what)
    {
        host.Tap(button, what);
        RunFrames(36);
    }

    private static bool Ended() => FlowSteps.Shown(PopupId.EndGame) is not null;

    private RoundResult Finish(GameplayController r)
    {
        ReleaseAll();
        var logs = host.Logs.Entries;
        var rows = r.leaderBoard.Select(x => new LeaderBoardData(x.playerSlotId, x.rank, x.isBot)).ToList();
        var gm = GameManager.Instance!;
        return new RoundResult(Minigame, Humans, gm.TotalPlayerCount, rows, r.playTime, roundFrames, logs.Skip(roundLogStart).ToList());
    }

    private GameplayController? FreshRound() =>
        GameplayController.Instance is { IsAlive: true } c && !ReferenceEquals(c, lastRound) ? c : null;

    /// <summary>The bot question and the team setup, when the flow asks them.</summary>
    private void AnswerSetupQuestions(BotChoice bots)
    {
        Assert.True(RunUntil(() => Asking() || LoadSceneManager.Instance is { IsLoading: true } || GameManager.Instance?.State == GameState.PlayingScene, 5f), "the player count led nowhere");
        if (FlowSteps.Shown(PopupId.BotOption) is { } botPopup)
        {
            RunUntil(() => botPopup.IsInteractable, 2f);
            Click(FlowSteps.ButtonNamed(botPopup, bots == BotChoice.NoBots ? "NoButton" : "YesButton"), bots == BotChoice.NoBots ? "no bots" : "yes bots");
            Assert.True(RunUntil(() => FlowSteps.Shown(PopupId.SetupTwoVsTwo) is { IsInteractable: true } || LoadSceneManager.Instance is { IsLoading: true } || GameManager.Instance?.State == GameState.PlayingScene, 5f), "the bot answer led nowhere");
        }

        if (FlowSteps.Shown(PopupId.SetupTwoVsTwo) is { } setup)
        {
            var confirm = SetupConfirmNames.Select(n => FlowSteps.Find(setup.Transform, n)).FirstOrDefault(t => t is not null)?.GameObject.GetComponent<Button>()
                ?? throw new InvalidOperationException($"The team setup has none of the buttons {string.Join(", ", SetupConfirmNames)}.");
            Click(confirm, "team setup confirm");
        }
    }

    private static bool Asking() =>
        FlowSteps.Shown(PopupId.BotOption) is { IsInteractable: true } || FlowSteps.Shown(PopupId.SetupTwoVsTwo) is { IsInteractable: true };

    /// <summary>The minigame's tile, scrolling the list until its row is laid out.</summary>
    private MinigameButton FindTile(ListGamePopup list, MinigameId id)
    {
        var scroller = list.myScroller ?? throw new InvalidOperationException("The game list has no scroller.");
        for (var step = 0; step <= 10; step++)
        {
            for (var i = 0; i < scroller.CellCount; i++)
            {
                if (scroller.ViewAt(i) is not { } view)
                {
                    continue;
                }

                var tiles = new List<MinigameButton>();
                view.GetComponentsInChildren(tiles, false);
                if (tiles.FirstOrDefault(t => t.id == id) is { Button: { } button } tile && FlowSteps.IsInside(button.RectTransform, scroller.Scroll.Viewport))
                {
                    return tile;
                }
            }

            scroller.Scroll.VerticalNormalizedPosition = 1f - (step / 10f);
            RunFrames(2);
        }

        throw new InvalidOperationException($"The game list shows no tile for {id}.");
    }
}
