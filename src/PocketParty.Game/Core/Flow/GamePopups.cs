using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Core.Flow;

/// <summary>
/// The popups the game flow opens, through the popup registry. A popup whose screen is not in the game yet (no
/// template registered) is skipped with a debug line, and one that would call back on hide calls back at once, so
/// the flow never waits for a popup that cannot appear.
/// </summary>
public static class GamePopups
{
    public const string RequestPrefix = "<color=yellow>Popup: </color>";

    public static void InitUi()
    {
        if (Available(PopupId.DevMode))
        {
            UIManager.Instance?.Init();
        }
    }

    public static void ShowDailyReward() => Get(PopupId.DailyReward)?.Show();

    public static void ShowBotOption() => Get(PopupId.BotOption)?.Show();

    public static void ShowSetupTwoVsTwo(TwoVersusTwoSetting setting) => Get(PopupId.SetupTwoVsTwo)?.SetData(setting).Show();

    public static void ShowMain() => Get(PopupId.Main)?.Show();

    public static void ShowOfferWelcomeBundle() => Get(PopupId.OfferWelcomeBundle)?.Show();

    /// <summary>Hides still-held round popups at once; nothing is created just to be hidden.</summary>
    public static void HideRoundPopups()
    {
        var ui = UIManager.Instance;
        if (ui is null)
        {
            return;
        }

        if (ui.IsHasPopup(PopupId.Gameplay, out var gameplay))
        {
            gameplay!.SetIsDoAnimation(false).Hide();
        }

        if (ui.IsHasPopup(PopupId.EndGame, out var endGame))
        {
            endGame!.SetIsDoAnimation(false).Hide();
        }
    }

    public static void ShowTutorial(Action onHidden) => ShowThenCall(PopupId.Tutorial, onHidden);

    public static void ShowRate(Action? onHidden) => ShowThenCall(PopupId.Rate, onHidden);

    private static void ShowThenCall(PopupId id, Action? onHidden)
    {
        var popup = Get(id);
        if (popup is null)
        {
            onHidden?.Invoke();
            return;
        }

        popup.SetOnCompleteHide(onHidden).Show();
    }

    /// <summary>The popup, or none when its screen is not built yet or there is no registry.</summary>
    private static BasePopup? Get(PopupId id)
    {
        Log.Debug(RequestPrefix + id);
        return Available(id) ? UIManager.Instance?.GetPopup(id) : null;
    }

    public static bool Available(PopupId id)
    {
        var record = Popups.Popups.Table.GetResourceData(id);
        if (record is not null && PopupTemplates.Find(record.GetPrefab()) is not null)
        {
            return true;
        }

        Log.Debug($"{RequestPrefix}{id} is not in the game yet; skipped.");
        return false;
    }
}
