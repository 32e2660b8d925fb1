using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Flow;

/// <summary>The fake-loading scene's controller: chooses the fake load's duration and starts it.</summary>
public sealed class FakeLoadController : Singleton<FakeLoadController>
{
    /// <summary>Seconds of the first load's bar.</summary>
    public float fakeLoadTime = 3f;

    /// <summary>Shorter once forced ads are removed: there is no app-open ad to wait for.</summary>
    public float noAdsFakeLoadTime = 1.5f;

    /// <summary>Stacks the UI camera on the scene's camera once both exist.</summary>
    public void Init()
    {
    }

    public void StartFakeLoad(Action? onComplete)
    {
        var loader = LoadSceneManager.Instance;
        if (loader is null)
        {
            Log.Error("No scene loader; the home scene cannot load.");
            return;
        }

        var time = ShopProgress.IsRemovedForceAds ? noAdsFakeLoadTime : fakeLoadTime;
        loader.StartFakeLoadMainScene(SceneId.MainHome, onComplete, time);
    }
}
