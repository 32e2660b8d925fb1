/*
 * Checks how the game manager turns a minigame, a player count and a bot answer into a player list
 * or two teams, and what it starts next: a scene load, a popup request or nothing. Each test boots
 * a headless game to the home state, sets chosenGameId, calls the choice methods directly and then
 * steps frames until the state it waits for. The nested TestRound is registered as the scene of
 * two minigames, and its counters show how often the flow initialises and unloads a round. Popup
 * requests and state changes are read back from the game's log.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.LoadingScene;
using PocketParty.Game.Screens.Tutorial;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

[Collection(GameCollection.Name)]
public sealed class RoundSetupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every theory row starts from its
    /// own freshly booted game.
    /// </summary>
    private readonly HeadlessGame game = new();

    public RoundSetupTests()
    {
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

        // Stand-in round scenes: the real minigame scenes come with the rounds.
        foreach (var id in new[] { MinigameId.Hurdle, MinigameId.TeamHammer })
        {
            // The scene is registered under the enum's name, the name the load looks up. The
            // factory builds a new object for each load, so a reload gets a new TestRound whose
            // init count starts at zero.
            game.Context.Scenes.Register(id.ToString(), _ => new GameObject("Round").AddComponent<TestRound>());
        }
    }

    public void Dispose() => game.Dispose();

    private static GameManager Gm => GameManager.Instance!;

    /// <summary>Slots as text: "1h" a human on slot 1, "4b" a bot on slot 4.</summary>
    private static string Describe(List<PlayerData> players) => string.Join(" ", players.Select(p => $"{(int)p.playerId}{(p.isBot ? "b" : "h")}"));

    /// <summary>
    /// Columns: minigame, count choice, bot answer (null when none is given), expected humans,
    /// expected bots, slots of team 1 or of the whole free-for-all list, slots of team 2, outcome.
    /// Hurdle with "Two" and "HaveBot" gives 2 humans, 2 bots, "1h 2h 3b 4b" and a load. TeamHammer
    /// with "Three" puts a bot on slot 4 while the bot count stays 0, because the count choice
    /// fills that place itself.
    /// </summary>
    [Theory]
    [InlineData(MinigameId.Hurdle, "One", null, 1, 3, "1h 2b 3b 4b", "", "load")]
    [InlineData(MinigameId.Hurdle, "Two", null, 2, 0, "", "", "BotOption")]
    [InlineData(MinigameId.Hurdle, "Three", null, 3, 0, "", "", "BotOption")]
    [InlineData(MinigameId.Hurdle, "Four", null, 4, 0, "1h 2h 3h 4h", "", "load")]
    [InlineData(MinigameId.Hurdle, "Two", "NoBot", 2, 0, "1h 2h", "", "load")]
    [InlineData(MinigameId.Hurdle, "Two", "HaveBot", 2, 2, "1h 2h 3b 4b", "", "load")]
    [InlineData(MinigameId.Hurdle, "Three", "HaveBot", 3, 1, "1h 2h 3h 4b", "", "load")]
    [InlineData(MinigameId.Hurdle, "Three", "NoBot", 3, 0, "1h 2h 3h", "", "load")]
    [InlineData(MinigameId.TeamHammer, "One", null, 1, 3, "1h 4b", "2b 3b", "load")]
    [InlineData(MinigameId.TeamHammer, "Two", null, 2, 0, "", "", "BotOption")]
    [InlineData(MinigameId.TeamHammer, "Three", null, 3, 0, "1h 4b", "2h 3h", "load")]
    [InlineData(MinigameId.TeamHammer, "Four", null, 4, 0, "1h 4h", "2h 3h", "load")]
    [InlineData(MinigameId.TeamHammer, "Two", "NoBot", 2, 0, "1h", "2h", "load")]
    [InlineData(MinigameId.TeamHammer, "Two", "HaveBot", 2, 2, "1h 4b", "2h 3b", "SetupTwoVsTwo")]
    [InlineData(MinigameId.None, "Four", null, 4, 0, "", "", "")]
    [InlineData(MinigameId.None, "Two", "NoBot", 2, 0, "", "", "")]
    public void Player_count_and_bot_choices_fill_the_setup_and_load_or_ask(
        MinigameId game1, string count, string? answer, int players, int bots, string teamOrAll, string team2, string outcome)
    {
        // Must be set before the count choice, which already acts on it: Hurdle with "Four" loads
        // at once, while None with "Four" does nothing.
        Gm.chosenGameId = game1;
        switch (count)
        {
            case "One": Gm.OnePlayer(); break;
            case "Two": Gm.TwoPlayer(); break;
            case "Three": Gm.ThreePlayer(); break;
            case "Four": Gm.FourPlayer(); break;
        }

        // Counted after the count choice and before the answer, so it holds just the questions the
        // count choice raised. The empty outcome needs it to be 0.
        var asked = game.Logs.Entries.Count(e => e.Text == GamePopups.RequestPrefix + "BotOption");
        switch (answer)
        {
            case "NoBot": Gm.NoBot(); break;
            case "HaveBot": Gm.HaveBot(); break;
        }

        Assert.Equal(players, Gm.playerCount);
        Assert.Equal(bots, Gm.botCount);
        // The game type decides which setting is compared. An empty list is described as "", which
        // is how the rows still waiting for a bot answer show that no slot has been filled yet.
        if (Gm.GameType == GameType.TwoVersusTwo)
        {
            Assert.Equal(teamOrAll, Describe(Gm.twoVersusTwoSetting.team1));
            Assert.Equal(team2, Describe(Gm.twoVersusTwoSetting.team2));
        }
        else
        {
            Assert.Equal(teamOrAll, Describe(Gm.freeForAllSetting.players));
        }

        // Read before another frame runs, so the load has to begin inside the choice call itself.
        var loading = LoadSceneManager.Instance!.IsLoading;
        switch (outcome)
        {
            case "load":
                Assert.True(loading);
                Assert.True(game.RunUntil(() => Gm.State == GameState.PlayingScene, 5f));
                Assert.Equal(game1, LoadSceneManager.Instance.CurrentGameId);
                Assert.Equal(1, TestRound.Inits);
                break;
            case "":
                Assert.False(loading);
                Assert.Equal(0, asked);
                break;
            // Any other outcome is the name of a popup: the log must hold a request for it, and no
            // load may have begun while the player still has to answer.
            default:
                Assert.False(loading);
                Assert.Contains(game.Logs.Entries, e => e.Text == GamePopups.RequestPrefix + outcome);
                break;
        }
    }

    [Fact]
    public void A_bot_count_left_by_an_abandoned_team_setup_does_not_reach_a_later_no_bots_choice()
    {
        Gm.chosenGameId = MinigameId.TeamHammer;
        Gm.TwoPlayer();
        Gm.HaveBot();
        Assert.Equal(2, Gm.botCount);

        // The first pass ended with 2 bots counted and its team setup unconfirmed. This second
        // pass starts from that leftover, so NoBot has to write 0 over it for the total to be the
        // two humans alone.
        Gm.TwoPlayer();
        Gm.NoBot();
        Assert.Equal(0, Gm.botCount);
        Assert.Equal(2, Gm.TotalPlayerCount);
    }

    [Fact]
    public void A_double_tap_on_a_choice_starts_one_load_and_one_round()
    {
        Gm.chosenGameId = MinigameId.Hurdle;
        Gm.FourPlayer();
        // No frame runs between the two calls, so the second arrives while the first load is under
        // way. It is refused with a logged problem instead of queueing another load.
        Gm.FourPlayer();

        Assert.Single(game.Logs.Entries, e => e.Text == LoadSceneManager.LoadingPrefix + "Hurdle");
        Assert.Contains(game.Problems, e => e.Text.Contains("already running"));
        game.RunUntil(() => Gm.State == GameState.PlayingScene, 5f);
        // Extra frames give a second round time to appear; checking at once could pass too early.
        game.RunFrames(30);
        Assert.Equal(1, TestRound.Inits);
        Assert.Single(game.Logs.Entries, e => e.Text == GameManager.StateLogPrefix + "PlayingScene");
    }

    [Fact]
    public void A_minigame_without_a_scene_yet_logs_an_error_and_leaves_the_player_at_home()
    {
        // A table row naming a scene the game has not registered (as every minigame's row did before its scene).
        PocketParty.Game.Core.Data.Minigames.GetResourceData(MinigameId.TugOfWar)!.sceneName = "NotBuiltYet";
        Gm.chosenGameId = MinigameId.TugOfWar;
        Gm.FourPlayer();

        // The failure shows within the choice call: the error names the minigame and no load is
        // left running.
        Assert.Contains(game.Errors, e => e.Text.Contains("TugOfWar"));
        Assert.False(LoadSceneManager.Instance!.IsLoading);
        game.RunFrames(10);
        Assert.Equal(GameState.MainScene, Gm.State);
        Assert.Equal("MainHome", game.Context.Scenes.ActiveScene.Name);
        // A failed load must not record its minigame as the current one while the home scene is
        // still active.
        Assert.Equal(MinigameId.None, LoadSceneManager.Instance.CurrentGameId);
    }

    [Fact]
    public void A_replay_keeps_the_setup_and_enters_the_round_again_then_home_clears_it()
    {
        Gm.chosenGameId = MinigameId.Hurdle;
        Gm.TwoPlayer();
        Gm.HaveBot();
        game.RunUntil(() => Gm.State == GameState.PlayingScene, 5f);

        LoadSceneManager.Instance!.ReloadScene();
        // Checked before any frame runs, because the next round's Awake sets the count back to 0.
        Assert.Equal(1, TestRound.Unloads);
        // The first round also had an init count of 1, so that alone could match too soon; waiting
        // for the load to end makes sure the second round is the one counted.
        Assert.True(game.RunUntil(() => TestRound.Inits == 1 && !LoadSceneManager.Instance.IsLoading, 5f));
        Assert.Equal(2, game.Logs.Entries.Count(e => e.Text == GameManager.StateLogPrefix + "PlayingScene"));
        Assert.Equal("1h 2h 3b 4b", Describe(Gm.freeForAllSetting.players));
        Assert.Equal(MinigameId.Hurdle, LoadSceneManager.Instance.CurrentGameId);

        // The return to the home state is passed as a callback, so the test waits for the state
        // rather than relying on the call having finished.
        LoadSceneManager.Instance.UnloadCurrentMinigameScene(() => Gm.State = GameState.MainScene);
        Assert.True(game.RunUntil(() => Gm.State == GameState.MainScene, 5f));
        Assert.Equal(MinigameId.None, LoadSceneManager.Instance.CurrentGameId);
        Assert.Equal(MinigameId.None, Gm.chosenGameId);
        Assert.Empty(Gm.freeForAllSetting.players);
    }

    [Fact]
    public void The_first_round_of_a_minigame_pauses_for_its_tutorial_once()
    {
        Gm.chosenGameId = MinigameId.Hurdle;
        var pauses = new List<object?>();
        // Added before the load so that the first pause is caught. The payload is true for a pause
        // and false for a resume.
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, (_, p) => pauses.Add(p), 0);
        Gm.FourPlayer();
        game.RunUntil(() => Gm.State == GameState.PlayingScene, 5f);

        // Paused under the tutorial, whose pages are the minigame's steps; it counts as shown once it opens.
        Assert.Equal([true], pauses);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(UIManager.Instance!.IsHasPopup<TutorialPopup>(PopupId.Tutorial, out var tutorial));
        game.RunFrames(30);
        var pages = Game.Core.Tools.Helpers.GetAllChildsComponent<ItemTutorialStep>(tutorial!.itemPlacement!);
        Assert.Equal(Game.Core.Data.Minigames.GetResourceData(MinigameId.Hurdle)!.tutorials.Count, pages.Count);
        Assert.All(pages, p => Assert.False(string.IsNullOrEmpty(p.descriptionText!.Value)));
        Assert.True(AllMinigameProgress.IsShownTutorial(MinigameId.Hurdle));

        // Closing it resumes the game once it has hidden.
        tutorial.OnClickCloseListener();
        Assert.True(game.RunUntil(() => pauses.Count == 2, 3f));
        Assert.Equal([true, false], pauses);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(UIManager.Instance.IsHasPopup(PopupId.Tutorial, out _));

        // A replay shows none.
        LoadSceneManager.Instance!.ReloadScene();
        game.RunUntil(() => !LoadSceneManager.Instance.IsLoading, 5f);
        // Still the two payloads of the first round, so the replay raised no further pause.
        Assert.Equal(2, pauses.Count);
        Assert.False(UIManager.Instance.IsHasPopup(PopupId.Tutorial, out _));
    }

    [Fact]
    public void A_minigame_load_shows_the_loading_popup_and_hides_it_when_the_round_starts()
    {
        Gm.chosenGameId = MinigameId.TeamHammer;
        // Marked as shown so that the tutorial and its pause stay out of this test.
        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);
        Gm.FourPlayer();
        Assert.True(UIManager.Instance!.IsHasPopup<LoadingScenePopup>(PopupId.LoadingScene, out var loading));
        Assert.True(loading!.IsShow);
        game.RunUntil(() => Gm.State == GameState.PlayingScene, 5f);
        game.RunFrames(40);
        // Passes if the popup is gone or if it still exists but is hidden. The slider below is
        // read just while the popup is alive, for the same reason.
        Assert.False(UIManager.Instance.IsHasPopup(PopupId.LoadingScene, out var still) && still!.IsShow);
        Assert.Equal(1f, loading.IsAlive ? loading.loadingSlider!.Value : 1f);
    }

    /// <summary>A round controller that only counts what the flow asks of it; counts are per scene instance.</summary>
    private sealed class TestRound : GameplayController
    {
        /// <summary>
        /// Reads the current round through the controller's Instance, and gives 0 when there is
        /// none or it is of another type.
        /// </summary>
        public static int Inits => (Instance as TestRound)?.inits ?? 0;

        /// <summary>
        /// Static so that the count can still be read once the round that was unloaded is gone.
        /// </summary>
        public static int Unloads { get; private set; }

        private int inits;

        public override void Init() => inits++;

        public override void Unload() => Unloads++;

        protected override void Awake()
        {
            base.Awake();
            // Each new round restarts the count, so an unload must be read before the next round
            // is created.
            Unloads = 0;
        }
    }
}
