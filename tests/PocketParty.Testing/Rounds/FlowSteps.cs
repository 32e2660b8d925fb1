using PocketParty.Engine.Core;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;
using Xunit;

namespace PocketParty.Testing.Rounds;

/// <summary>The steps through the front end that every round test takes: home, the greeting ad and reward, shown popups and their buttons.</summary>
public static class FlowSteps
{
    /// <summary>Waits for the home screen and closes what greets it (the app-open ad, today's reward).</summary>
    public static void ToHome(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene && Shown(PopupId.Main) is not null, 15f), "home screen");
        CloseAds(game);
        game.RunSeconds(0.6f);
        CloseDailyReward(game);
    }

    /// <summary>Closes the daily-reward week that greets a profile with today's reward open, as the player would.</summary>
    public static void CloseDailyReward(HeadlessGame game)
    {
        if (Shown(PopupId.DailyReward) is { closeButton: { } close })
        {
            game.Click(close);
            game.RunSeconds(0.6f);
        }
    }

    /// <summary>Closes a scripted full-screen ad (the app-open ad greets the home screen), as the player would.</summary>
    public static void CloseAds(HeadlessGame game, bool grantReward = false)
    {
        game.RunUntil(() => game.AdMediation?.OnScreen is not null, 1f);
        if (game.AdMediation is { OnScreen: not null } ads)
        {
            ads.CloseOnScreen(grantReward);
            game.RunFrames(2);
        }
    }

    public static BasePopup? Shown(PopupId id) =>
        UIManager.Instance is { } ui && ui.IsHasPopup(id, out var p) && p is { IsAlive: true, IsShow: true } ? p : null;

    public static BasePopup Require(PopupId id) => Shown(id) ?? throw new InvalidOperationException($"{id} is not shown");

    /// <summary>The button on the named object below <paramref name="root"/> (depth first).</summary>
    public static Button ButtonNamed(Component root, string name) =>
        Find(root.Transform, name)?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name} under {root.Name}");

    public static Transform? Find(Transform t, string name)
    {
        if (t.Name == name && t.GameObject.ActiveInHierarchy)
        {
            return t;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var hit = Find(t.GetChild(i), name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Whether the widget's middle lies inside <paramref name="area"/> (none: anywhere).</summary>
    public static bool IsInside(RectTransform widget, RectTransform? area) =>
        area is null || area.ScreenRect.Contains(widget.ScreenCenter);
}
