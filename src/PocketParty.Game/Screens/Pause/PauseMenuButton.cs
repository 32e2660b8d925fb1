/*
 * Handles the click that leaves a paused round. It hides the pause popup without animation,
 * unloads the gameplay, then unloads the minigame scene, leaving the switch to the main screen's
 * state to that unload's callback.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Rounds;

namespace PocketParty.Game.Screens.Pause;

/// <summary>Leaves the paused round for the home screen; the game resumes first.</summary>
public sealed class PauseMenuButton : BaseButton
{
    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // While a scene is loading the click stops here, so the popup stays open.
        if (LoadSceneManager.Instance is { IsLoading: true })
        {
            return;
        }

        PauseButtons.HidePause();
        GameplayController.Instance?.Unload();
        LoadSceneManager.Instance?.UnloadCurrentMinigameScene(() =>
        {
            if (GameManager.Instance is { } manager)
            {
                manager.State = GameState.MainScene;
            }
        });
    }
}
