/*
 * Claims the popup's single exit, then unloads the round and its scene, and sets the main scene
 * state only from the unload callback.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Rounds;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>Back to the home screen; repeated taps start one unload.</summary>
public sealed class MenuButton : BaseButton
{
    public EndGamePopup? popup;

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // TryLeave also makes the claim, so call it once per tap; without a popup the tap goes
        // straight through.
        if (popup is not null && !popup.TryLeave())
        {
            return;
        }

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
