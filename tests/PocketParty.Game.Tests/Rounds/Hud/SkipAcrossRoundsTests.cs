using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Hud;

/// <summary>
/// The skip button ends every round once the humans are out, not only the first of a run: the HUD popup is kept
/// between rounds, so what the first skip left behind must not reach the next round.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SkipAcrossRoundsTests
{
    [Fact]
    public void Skip_ends_the_round_after_play_again_and_after_menu_and_back()
    {
        using var game = new HeadlessGame(seed: 31);
        var driver = new RoundDriver(game, seed: 32);
        driver.Start(MinigameId.Hurdle);
        SkipOnceTheHumanIsOut(game, driver, "first round");

        driver.LeaveEndScreen(playAgain: true);
        driver.WaitForRound();
        SkipOnceTheHumanIsOut(game, driver, "after Play again");

        driver.LeaveEndScreen(playAgain: false);
        driver.Start(MinigameId.Hurdle);
        SkipOnceTheHumanIsOut(game, driver, "after Menu and back");
    }

    /// <summary>The human stands still until knocked out; the skip button then shows, and one tap ends the round at once.</summary>
    private static void SkipOnceTheHumanIsOut(HeadlessGame game, RoundDriver driver, string when)
    {
        var skippedAt = -1;
        driver.OnFrame = (_, frame) =>
        {
            if (skippedAt < 0 && FlowSteps.Shown(PopupId.Gameplay) is GameplayPopup { skipButton: { } skip } && skip.GameObject.ActiveInHierarchy)
            {
                skippedAt = frame;
                game.Click(skip.Button!);
            }
        };

        var result = driver.PlayToEnd(new IdlePolicy());
        driver.OnFrame = null;
        Assert.True(skippedAt >= 0, $"{when}: the skip button never showed");
        var framesToResult = result.Frames - skippedAt;
        Assert.True(framesToResult <= (GameConfig.DelayShowEndGameResult + 0.5f) * 60f, $"{when}: the result came {framesToResult} frames after the skip");
        RoundChecks.EveryoneRankedOnce(result, distinctPlaces: true);
    }
}
