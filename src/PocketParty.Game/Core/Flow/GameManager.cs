/*
 * Drives the application through its phases: Start enters the fake load, its callback enters the
 * home scene, and a finished minigame load enters the playing scene. Between home and round, the
 * player-count methods fill the setting that fits the chosen game's type, then load the round or
 * open a popup that leaves the bots to NoBot or HaveBot. The chosen game must be set before any of
 * them, because the type is derived from it. Entering the home scene clears all these choices.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Rounds;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Analytics;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Core.Flow;

/// <summary>
/// Knows the application's phase and what the next round will be: minigame, mode, humans and bots and how they are
/// placed. Every phase change goes through <see cref="State"/>: bus events around the phase's entry steps and one
/// log line.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const string StateLogPrefix = "<color=yellow>Game State: </color>";

    private GameState state;
    public GameMode gameMode;
    public MinigameId chosenGameId;
    public int playerCount;
    public int botCount;
    public FreeForAllSetting freeForAllSetting = new();
    public TwoVersusTwoSetting twoVersusTwoSetting = new();
    public OneVersusThreeSetting oneVersusThreeSetting = new();

    /// <summary>Rounds started since the program started (not saved).</summary>
    public static int gameRoundPlayer;

    /// <summary>Writing runs the full change, also when the value is the current one (a replay re-enters a round).</summary>
    public GameState State
    {
        get => state;
        set
        {
            // Stored before the change runs, so handlers of both events, the "before" one
            // included, already read the new phase.
            state = value;
            ChangeState(value);
        }
    }

    /// <summary>
    /// None also results when the chosen game has no resource record; the player-count methods then
    /// match no case and start nothing.
    /// </summary>
    public GameType GameType => chosenGameId == MinigameId.None ? GameType.None : Minigames.GetResourceData(chosenGameId)?.type ?? GameType.None;

    public int TotalPlayerCount => playerCount + botCount;

    public EventDispatcher EventDispatcher => EventDispatcher.Instance;

    public FakeLoadController? FakeLoadController => FakeLoadController.Instance;

    public MainHomeController? MainHomeController => MainHomeController.Instance;

    public MusicSystem? MusicSystem => MusicSystem.Instance;

    public GameplayController? GameplayController => GameplayController.Instance;

    public TimeManager? TimeManager => TimeManager.Instance;

    public LoadSceneManager? LoadSceneManager => LoadSceneManager.Instance;

    public BX_Interface? BX_Interface => BX_Interface.current;

    /// <summary>
    /// Expects the field to hold newState already, as the State setter arranges: the events carry
    /// the field, while the switch and the log use the argument. A phase without a case still sends
    /// both events and logs.
    /// </summary>
    public void ChangeState(GameState newState)
    {
        EventDispatcher.Instance.Dispatch(EventName.OnBeforeGameStateChange, state);
        switch (newState)
        {
            case GameState.FakeLoadingMainScene:
                EnterFakeLoading();
                break;
            case GameState.MainScene:
                EnterMainScene();
                break;
            case GameState.PlayingScene:
                EnterPlayingScene();
                break;
        }

        Log.Info(StateLogPrefix + newState);
        EventDispatcher.Instance.Dispatch(EventName.OnAfterGameStateChange, state);
    }

    public void LoadChosenGame()
    {
        var loader = LoadSceneManager.Instance;
        if (loader is null)
        {
            Log.Error("No scene loader; the round cannot start.");
            return;
        }

        // Checked last, so it overrides the seats prepared by the caller; without an engine
        // context or boot options the pattern fails and those seats stand.
        if (EngineContext.CurrentOrNull?.Services.Get<GameBootOptions>() is { BotsOnly: true })
        {
            SeatBotsOnly();
        }

        // The phase changes only in the callback. When the loader refuses or finds no playable
        // scene it never calls back, and the current phase stays.
        loader.LoadMinigameScene(chosenGameId, OnMinigameLoaded);
    }

    public void OnePlayer()
    {
        playerCount = 1;
        botCount = 3;
        switch (GameType)
        {
            case GameType.FreeForAll:
                freeForAllSetting.Create(1, 3);
                LoadChosenGame();
                break;
            case GameType.TwoVersusTwo:
                // The first and third arguments add up to the humans (1 + 0), the second and
                // fourth to the bots (1 + 2).
                twoVersusTwoSetting.Create(1, 1, 0, 2);
                LoadChosenGame();
                break;
        }
    }

    /// <summary>
    /// Loads nothing itself: the bot count stays open until NoBot or HaveBot sets it and goes on.
    /// </summary>
    public void TwoPlayer()
    {
        playerCount = 2;
        if (GameType is GameType.FreeForAll or GameType.TwoVersusTwo)
        {
            GamePopups.ShowBotOption();
        }
    }

    /// <summary>
    /// Free-for-all can run with three, so it asks about bots; two versus two has one empty seat,
    /// which a bot takes without a question.
    /// </summary>
    public void ThreePlayer()
    {
        playerCount = 3;
        switch (GameType)
        {
            case GameType.FreeForAll:
                GamePopups.ShowBotOption();
                break;
            case GameType.TwoVersusTwo:
                twoVersusTwoSetting.Create(1, 1, 2, 0);
                LoadChosenGame();
                break;
        }
    }

    public void FourPlayer()
    {
        playerCount = 4;
        botCount = 0;
        switch (GameType)
        {
            case GameType.FreeForAll:
                freeForAllSetting.Create(4, 0);
                LoadChosenGame();
                break;
            case GameType.TwoVersusTwo:
                twoVersusTwoSetting.Create(2, 0, 2, 0);
                LoadChosenGame();
                break;
        }
    }

    /// <summary>
    /// Starts with humans only. Three in a free-for-all take slots 1 to 3 and the fourth gets no
    /// entry; two versus two shrinks to one against one.
    /// </summary>
    public void NoBot()
    {
        switch (GameType)
        {
            case GameType.FreeForAll:
                botCount = 0;
                freeForAllSetting.Create(playerCount, 0);
                LoadChosenGame();
                break;
            case GameType.TwoVersusTwo:
                botCount = 0;
                twoVersusTwoSetting.Create(1, 0, 1, 0);
                LoadChosenGame();
                break;
        }
    }

    public void HaveBot()
    {
        switch (GameType)
        {
            case GameType.FreeForAll:
                // Fills up to four seats: 2 humans get 2 bots on slots 3 and 4, 3 humans get 1 bot
                // on slot 4.
                botCount = 4 - playerCount;
                freeForAllSetting.Create(playerCount, 4 - playerCount);
                LoadChosenGame();
                break;
            case GameType.TwoVersusTwo:
                botCount = 2;
                twoVersusTwoSetting.Create(1, 1, 1, 1);
                // No load here: the popup receives the setting, and the round waits for a later
                // LoadChosenGame.
                GamePopups.ShowSetupTwoVsTwo(twoVersusTwoSetting);
                break;
        }
    }

    /// <summary>Four bots and no human, in both settings (the test-only boot option).</summary>
    private void SeatBotsOnly()
    {
        playerCount = 0;
        botCount = 4;
        // Both settings are filled, so the game's type need not be looked up; with no humans the
        // bots start at slot 1.
        freeForAllSetting.Create(0, 4);
        twoVersusTwoSetting.Create(0, 2, 0, 2);
    }

    /// <summary>
    /// Makes new objects instead of emptying the old ones, so whoever still holds an earlier
    /// setting sees it unchanged.
    /// </summary>
    public void RefreshPlayerSetting()
    {
        freeForAllSetting = new FreeForAllSetting();
        twoVersusTwoSetting = new TwoVersusTwoSetting();
        oneVersusThreeSetting = new OneVersusThreeSetting();
    }

    public void UpdateTwoVsTwoSetting(TwoVersusTwoSetting newSetting) => twoVersusTwoSetting = newSetting;

    /// <summary>Shows the rate popup when the pacing says it is due, else runs <paramref name="onComplete"/> at once.</summary>
    public void ShowRate(Action? onComplete)
    {
        if (RatePacing.IsDue())
        {
            GamePopups.ShowRate(onComplete);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    protected override void Awake()
    {
        // Set ahead of base.Awake so that the flag already holds while the base set-up runs.
        IsDontDestroyOnLoad = true;
        base.Awake();
    }

    protected override void Start()
    {
        // Only the registered instance starts the flow; a duplicate would run the first load
        // again.
        if (Instance == this)
        {
            State = GameState.FakeLoadingMainScene;
        }
    }

    private void EnterFakeLoading()
    {
        var fake = FakeLoadController.Instance;
        if (fake is null)
        {
            // Tools and window checks replace the first scene before it starts; then there is nothing to fake.
            Log.Info("The first scene has no FakeLoadController; no fake load.");
        }
        else
        {
            fake.Init();
            // This only starts the load, so the steps below run while the bar fills. Without a
            // controller or a scene loader the callback never comes and the phase stays here.
            fake.StartFakeLoad(OnFakeLoadDone);
        }

        GamePopups.InitUi();
        MusicSystem.Instance?.ChangeMusicToDefault();
        MusicSystem.Instance?.PlayMusic();
        LogManager.LogFirstOpen();
    }

    private void OnFakeLoadDone()
    {
        // The assignment runs all entry steps of the home scene before the ad is requested.
        State = GameState.MainScene;
        BX_Interface.current?.ShowAppOpenAd();
    }

    private void OnMinigameLoaded() => State = GameState.PlayingScene;

    private void EnterMainScene()
    {
        MainHomeController.Instance?.Init();
        MusicSystem.Instance?.ChangeMusicToDefault();
        MusicSystem.Instance?.PlayMusic();
        if (!DailyRewardProgress.DidUserGetRewardToday)
        {
            GamePopups.ShowDailyReward();
        }

        // Cleared after the home controller's Init and the popup call, so a choice made during
        // those would be lost here.
        gameMode = GameMode.None;
        chosenGameId = MinigameId.None;
        playerCount = 0;
        botCount = 0;
        RefreshPlayerSetting();
        BX_Interface.current?.DestroyBanner();
    }

    private void EnterPlayingScene()
    {
        // Both tutorial facts are read before the round's Init, so nothing Init does can alter
        // this decision. A game without a record counts as having no tutorial.
        var hasTutorial = Minigames.GetResourceData(chosenGameId)?.IsHasTutorial ?? false;
        var shown = AllMinigameProgress.IsShownTutorial(chosenGameId);
        MusicSystem.Instance?.ChangeMusicByGame();
        var round = GameplayController.Instance;
        if (round is null)
        {
            // Only logged: the tutorial and banner steps below still run without a round.
            Log.Error($"The scene of {chosenGameId} has no round controller.");
        }
        else
        {
            round.Init();
        }

        if (hasTutorial && !shown)
        {
            var time = TimeManager.Instance;
            // Must precede ShowTutorial, which calls back at once when its popup is unavailable;
            // pausing afterwards would leave the game paused with nothing to resume it.
            time?.PauseGame();
            GamePopups.ShowTutorial(ResumeAfterTutorial);
        }

        BX_Interface.current?.ShowBanner(string.Empty, 0);
    }

    private void ResumeAfterTutorial() => TimeManager.Instance?.ResumeGame();
}
