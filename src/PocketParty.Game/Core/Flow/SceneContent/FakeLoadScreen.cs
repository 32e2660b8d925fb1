namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>The first screen: the game's title and the fake load's bar, which follows the scene loader's progress.</summary>
public sealed class FakeLoadScreen : Behaviour
{
    public const string Title = "POCKET PARTY";

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float BarProgress { get; private set; }

    protected override void Update()
    {
        var loader = LoadSceneManager.Instance;
        if (loader is not null && loader.IsLoading)
        {
            BarProgress = loader.Progress;
        }
    }
}
