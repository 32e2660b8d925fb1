/*
 * Handles the click that restarts a paused round: unless a scene is already loading, it hides the
 * pause popup without animation and then reloads the scene.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Pause;

/// <summary>Starts the paused round over; the game resumes first.</summary>
public sealed class PausePlayAgainButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (LoadSceneManager.Instance is { IsLoading: true })
        {
            return;
        }

        PauseButtons.HidePause();
        LoadSceneManager.Instance?.ReloadScene();
    }
}
