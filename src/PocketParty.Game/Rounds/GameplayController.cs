using System.Collections;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Rounds;

/// <summary>
/// Base of every minigame's round controller, one per minigame scene. It fixes the life of a round: the game flow
/// calls <see cref="Init"/> once; the minigame counts down (<see cref="Setup"/> prepares the scene and spawns
/// everyone), plays, ranks every participant through <see cref="AddToLeaderBoard"/> and ends with
/// <see cref="ShowEndGameLeaderBoard"/>. Round popups are asked for by id; one that cannot be made is reported
/// once per round and the round plays on without it.
/// </summary>
public abstract class GameplayController : Singleton<GameplayController>
{
    public const string LevelLogPrefix = "<color=yellow>Level log: </color>";

    public Transform? effectPlacement;
    public Camera? mainCam;
    public Transform? playerPlacement;
    public List<Transform> playerPositions = [];
    public List<LeaderBoardData> leaderBoard = [];
    public float playTime;

    private readonly HashSet<PopupId> missingPopups = [];
    private readonly List<LeaderBoardData> sortBuffer = [];

    /// <summary>Counts the round and sends the start log (one-human rounds only).</summary>
    public virtual void Init()
    {
        UserDataManager.CountGamePlayed += 1;
        GameManager.gameRoundPlayer++;
        LogStartLevel();
    }

    /// <summary>Prepares the scene: a fresh result list, the UI camera over the round's camera, menu popups away, the round's popups in, everyone spawned and bound.</summary>
    public virtual void Setup()
    {
        leaderBoard = [];
        UIManager.Instance?.StackCamera(mainCam);
        HideUnnecessaryPopup();
        ShowPopup();
        SpawnPlayers();
        SpawnBots();
        BindButton();
    }

    /// <summary>Hides the round's HUD before the scene goes.</summary>
    public virtual void Unload() => HideRoundPopup(PopupId.Gameplay, animated: true);

    public virtual void PlayAgain()
    {
    }

    public virtual void Skip()
    {
    }

    /// <summary>Puts away whatever the menus left open: option and game-list popups at once, the home popup with its slide.</summary>
    public virtual void HideUnnecessaryPopup()
    {
        var ui = UIManager.Instance;
        if (ui is null)
        {
            return;
        }

        HideAtOnce(ui, PopupId.BotOption);
        HideAtOnce(ui, PopupId.PlayerOption);
        HideAtOnce(ui, PopupId.ListGame);
        if (ui.IsHasPopup(PopupId.Main, out var main) && main is not null)
        {
            main.Hide();
        }

        HideAtOnce(ui, PopupId.EndGame);
    }

    public virtual void ShowPopup() => GetRoundPopup(PopupId.Gameplay)?.Show();

    public virtual void SpawnPlayers()
    {
    }

    public virtual void SpawnBots()
    {
    }

    public virtual void BindButton()
    {
    }

    /// <summary>The end log, then the end-of-round popup with the result after the configured delay.</summary>
    public virtual void ShowEndGameLeaderBoard()
    {
        LogEndLevel();
        StartRoutine(ShowEndGameAfterDelay());
    }

    public virtual void LogStartLevel()
    {
        var gm = GameManager.Instance;
        if (gm is null || gm.playerCount != 1)
        {
            return;
        }

        var where = gm.gameMode.ToString();
        Log.Info($"{LevelLogPrefix}{gm.chosenGameId} {PassLevelStatus.Start} 0 s {where}");
        LogManager.LogLevel((int)gm.chosenGameId, LevelDifficulty.Easy, 0, PassLevelStatus.Start, where);
    }

    /// <summary>
    /// The end log of a one-human round: pass when slot 1 won. A round that failed to rank slot 1 is a bug in
    /// that minigame; it is reported and the log is skipped rather than failing the end of the round.
    /// </summary>
    public virtual void LogEndLevel()
    {
        var gm = GameManager.Instance;
        if (gm is null || gm.playerCount != 1)
        {
            return;
        }

        LeaderBoardData? row = null;
        foreach (var r in leaderBoard)
        {
            if (r.playerSlotId == PlayerSlotId.Slot1)
            {
                row = r;
                break;
            }
        }

        if (row is null)
        {
            Log.Warning($"{gm.chosenGameId} ended without a result for Slot1; no end level log.");
            return;
        }

        var status = row.rank == 1 ? PassLevelStatus.Pass : PassLevelStatus.Fail;
        var duration = (int)playTime;
        var where = gm.gameMode.ToString();
        Log.Info($"{LevelLogPrefix}{gm.chosenGameId} {status} {duration} s {where}");
        LogManager.LogLevel((int)gm.chosenGameId, LevelDifficulty.Easy, duration, status, where);
    }

    /// <summary>Adds a row and keeps the list sorted by rank, highest number first; equal ranks keep their order.</summary>
    public void AddToLeaderBoard(LeaderBoardData row)
    {
        leaderBoard.Add(row);

        // A stable insertion sort: the list is a handful of rows and List.Sort is not stable.
        sortBuffer.Clear();
        foreach (var r in leaderBoard)
        {
            var at = sortBuffer.Count;
            while (at > 0 && sortBuffer[at - 1].rank < r.rank)
            {
                at--;
            }

            sortBuffer.Insert(at, r);
        }

        leaderBoard.Clear();
        leaderBoard.AddRange(sortBuffer);
    }

    /// <summary>
    /// The round popup of <paramref name="id"/>, or none. A popup that cannot be made is reported by the registry
    /// the first time; later asks in this round get none without another report.
    /// </summary>
    public BasePopup? GetRoundPopup(PopupId id)
    {
        if (missingPopups.Contains(id))
        {
            return null;
        }

        var ui = UIManager.Instance;
        var popup = ui?.GetPopup(id);
        if (popup is null)
        {
            if (ui is null)
            {
                Log.Error($"No popup registry; {id} is not shown this round.");
            }

            missingPopups.Add(id);
        }

        return popup;
    }

    /// <summary>The round popup of <paramref name="id"/> as <typeparamref name="T"/>, or none.</summary>
    public T? GetRoundPopup<T>(PopupId id) where T : BasePopup => GetRoundPopup(id) as T;

    /// <summary>Hides a round popup if it is up; never makes one.</summary>
    public static void HideRoundPopup(PopupId id, bool animated)
    {
        if (UIManager.Instance is { } ui && ui.IsHasPopup(id, out var popup) && popup is not null)
        {
            popup.SetIsDoAnimation(animated).Hide();
        }
    }

    protected override void Update() => playTime += Time.DeltaTime;

    private static void HideAtOnce(UIManager ui, PopupId id)
    {
        if (ui.IsHasPopup(id, out var popup) && popup is not null)
        {
            popup.SetIsDoAnimation(false).SetOnStartHide(null).Hide();
        }
    }

    private IEnumerator ShowEndGameAfterDelay()
    {
        yield return new WaitForSeconds(GameConfig.DelayShowEndGameResult);
        GetRoundPopup(PopupId.EndGame)?.SetData(leaderBoard).Show();
        MusicSystem.Instance?.Stop();
    }
}
