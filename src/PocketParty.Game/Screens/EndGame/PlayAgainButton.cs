using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>Plays the same minigame again; repeated taps start one reload.</summary>
public sealed class PlayAgainButton : BaseButton
{
    public EndGamePopup? popup;

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (popup is not null && !popup.TryLeave())
        {
            return;
        }

        LoadSceneManager.Instance?.ReloadScene();
    }
}
