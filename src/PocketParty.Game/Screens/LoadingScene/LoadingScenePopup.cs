using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.LoadingScene;

/// <summary>The loading screen of scene changes: the scene loader shows it, drives its bar and hides it.</summary>
public sealed class LoadingScenePopup : BasePopup, ILoadingView
{
    public ProgressBar? loadingSlider;

    /// <summary>Part of the layout; nothing writes it.</summary>
    public Text? progressText;

    public void SetProgress(float value)
    {
        if (loadingSlider is not null)
        {
            loadingSlider.Value = value;
        }
    }
}
