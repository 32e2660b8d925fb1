using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Timers;

namespace PocketParty.Game.Screens.Pause;

/// <summary>The round stands still while this is shown; closing it resumes once the hide has played.</summary>
public sealed class PausePopup : BasePopup
{
    public override void OnShowStarted()
    {
        base.OnShowStarted();
        TimeManager.Instance?.PauseGame();
    }

    public override void OnHideCompleted()
    {
        base.OnHideCompleted();
        TimeManager.Instance?.ResumeGame();
    }
}
