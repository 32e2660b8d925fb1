using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Screens;

/// <summary>Gets a headless game to the home screen and finds widgets of the shown popups by name.</summary>
public static class ScreenTestKit
{
    public static void ToHome(HeadlessGame game) => FlowSteps.ToHome(game);

    /// <summary>Closes the daily-reward week that greets a profile with today's reward open, as the player would.</summary>
    public static void CloseDailyReward(HeadlessGame game) => FlowSteps.CloseDailyReward(game);

    /// <summary>Closes a scripted full-screen ad (the app-open ad greets the home screen), as the player would.</summary>
    public static void CloseAds(HeadlessGame game, bool grantReward = false) => FlowSteps.CloseAds(game, grantReward);

    public static BasePopup? Shown(PopupId id) => FlowSteps.Shown(id);

    public static T Popup<T>(PopupId id) where T : BasePopup =>
        Shown(id) as T ?? throw new InvalidOperationException($"{id} is not shown");

    /// <summary>The button on the named object below <paramref name="root"/> (depth first).</summary>
    public static Button ButtonNamed(Component root, string name) => FlowSteps.ButtonNamed(root, name);

    public static Transform? Find(Transform t, string name) => FlowSteps.Find(t, name);
}
