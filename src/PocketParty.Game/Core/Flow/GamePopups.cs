namespace PocketParty.Game.Core.Flow;

/// <summary>
/// The popups the game flow opens. Until the popup registry is in the game each request is logged and a popup
/// that would call back on hide calls back at once, so the flow never waits for a popup that cannot appear.
/// </summary>
public static class GamePopups
{
    public const string RequestPrefix = "<color=yellow>Popup: </color>";

    public static void InitUi() => Request("DevOverlay");

    public static void ShowDailyReward() => Request("DailyReward");

    public static void ShowBotOption() => Request("BotOption");

    public static void ShowSetupTwoVsTwo(TwoVersusTwoSetting setting) => Request("SetupTwoVsTwo");

    public static void ShowMain() => Request("Main");

    public static void HideRoundPopups() => Request("HideRoundPopups");

    public static void ShowTutorial(Action onHidden)
    {
        Request("Tutorial");
        onHidden();
    }

    public static void ShowRate(Action? onHidden)
    {
        Request("Rate");
        onHidden?.Invoke();
    }

    private static void Request(string name) => Log.Info(RequestPrefix + name);
}
