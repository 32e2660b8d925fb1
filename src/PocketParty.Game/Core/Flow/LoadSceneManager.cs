using System.Collections;
using PocketParty.Engine.Scenes;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds;

namespace PocketParty.Game.Core.Flow;

/// <summary>
/// Performs every scene change: the faked first load of the home scene, a minigame's load, the return home and the
/// replay. One load at a time: a second request while one runs is refused with a warning, so a double tap cannot
/// start (and count, and log) a round twice.
/// </summary>
public sealed class LoadSceneManager : Singleton<LoadSceneManager>
{
    public const string LoadingPrefix = "<color=yellow>Loading scene: </color>";

    private ILoadingView? loadingPopup;
    private bool isLoadingGameplayScene;
    private bool busy;

    public MinigameId CurrentGameId { get; private set; }

    /// <summary>The running load's progress, 0 to 1 (what the loading bars show).</summary>
    public float Progress { get; private set; }

    public bool IsLoading => busy;

    public void LoadMinigameScene(MinigameId gameId, Action? onCompleteLoading)
    {
        if (RefuseWhileBusy($"load {gameId}"))
        {
            return;
        }

        var data = Minigames.GetResourceData(gameId);
        if (data is null || !EngineContext.Current.Scenes.IsRegistered(data.sceneName))
        {
            Log.Error($"Minigame {gameId} has no playable scene ('{data?.sceneName}'); staying here.");
            return;
        }

        Log.Info(LoadingPrefix + gameId);
        CurrentGameId = gameId;
        loadingPopup = TakeLoadingPopup();
        loadingPopup?.Show();
        MusicSystem.Instance?.Stop();
        StartLoad(LoadRoutine(data.sceneName, onCompleteLoading));
    }

    public void UnloadCurrentMinigameScene(Action? onCompleteAction)
    {
        if (RefuseWhileBusy("return home"))
        {
            return;
        }

        var home = Scenes.GetResourceData(SceneId.MainHome);
        if (home is null || !EngineContext.Current.Scenes.IsRegistered(home.sceneName))
        {
            Log.Error("The home scene is not available; staying here.");
            return;
        }

        Log.Info("<color=yellow>Unloading scene!</color>");
        CurrentGameId = MinigameId.None;
        loadingPopup = TakeLoadingPopup();
        loadingPopup?.Show();
        MusicSystem.Instance?.Stop();
        StartLoad(LoadRoutine(home.sceneName, onCompleteAction));
    }

    public void ReloadScene()
    {
        if (RefuseWhileBusy("replay"))
        {
            return;
        }

        Log.Info("<color=yellow>Reloading scene!</color>");
        GameplayController.Instance?.Unload();
        loadingPopup = TakeLoadingPopup();
        loadingPopup?.Show();
        MusicSystem.Instance?.Stop();
        StartLoad(LoadRoutine(EngineContext.Current.Scenes.ActiveScene.Name, OnReloaded));
    }

    /// <summary>
    /// The first load: the bar fills over <paramref name="fakeTime"/> seconds of game time, the real load starts in
    /// the background at 30 % with its activation held, and the scene switches once the bar is full.
    /// </summary>
    public void StartFakeLoadMainScene(SceneId sceneID, Action? onCompleteAction, float fakeTime)
    {
        if (RefuseWhileBusy("fake load"))
        {
            return;
        }

        loadingPopup = TakeLoadingPopup();
        StartLoad(FakeLoadRoutine(sceneID, onCompleteAction, fakeTime));
    }

    protected override void Awake()
    {
        IsDontDestroyOnLoad = true;
        base.Awake();
    }

    private bool RefuseWhileBusy(string what)
    {
        if (!busy)
        {
            return false;
        }

        Log.Warning($"A scene load is already running; refused to {what}.");
        return true;
    }

    private void StartLoad(IEnumerator routine)
    {
        busy = true;
        Progress = 0f;
        StartRoutine(routine);
    }

    /// <summary>The loading popup, taken afresh at each load (a popup destroyed on hide is made again).</summary>
    private static ILoadingView? TakeLoadingPopup() => Popups.UIManager.Instance?.GetPopup(Popups.PopupId.LoadingScene) as ILoadingView;

    private void SetProgress(float value)
    {
        Progress = Math.Clamp(value, 0f, 1f);
        loadingPopup?.SetProgress(Progress);
    }

    private IEnumerator LoadRoutine(string sceneName, Action? onComplete)
    {
        var op = EngineContext.Current.Scenes.LoadSceneAsync(sceneName);
        if (op is null)
        {
            Finish(null);
            yield break;
        }

        while (!op.IsDone)
        {
            SetProgress(op.Progress);
            yield return null;
        }

        SetProgress(1f);
        Finish(onComplete);
    }

    private IEnumerator FakeLoadRoutine(SceneId sceneID, Action? onComplete, float fakeTime)
    {
        SceneLoadOperation? op = null;
        var remaining = fakeTime;
        float progress;
        do
        {
            remaining -= Time.DeltaTime;
            progress = fakeTime > 0f ? 1f - (remaining / fakeTime) : 1f;
            SetProgress(progress);
            if (progress >= 0.3f && !isLoadingGameplayScene)
            {
                isLoadingGameplayScene = true;
                var name = Scenes.GetResourceData(sceneID)?.sceneName;
                op = name is null ? null : EngineContext.Current.Scenes.LoadSceneAsync(name);
                if (op is not null)
                {
                    op.AllowSceneActivation = false;
                }
            }

            yield return null;
        }
        while (progress < 1f);

        if (op is null)
        {
            Log.Error($"The fake load has no scene to switch to ({sceneID}).");
            Finish(null);
            yield break;
        }

        op.AllowSceneActivation = true;
        while (!op.IsDone)
        {
            yield return null;
        }

        Finish(onComplete);
    }

    private void Finish(Action? onComplete)
    {
        // The fake load drives the popup's bar without showing it; only a shown popup is hidden.
        if (loadingPopup is { IsShow: true })
        {
            loadingPopup.Hide();
        }

        busy = false;
        onComplete?.Invoke();
    }

    private void OnReloaded()
    {
        var gm = GameManager.Instance;
        if (gm is not null)
        {
            gm.State = GameState.PlayingScene;
        }
    }
}
