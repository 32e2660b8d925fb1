/*
 * Drags a model between two teams with real mouse events and checks that both the stored teams and
 * the popup follow. The test picks a team game with two players and bots, waits for the setup
 * popup and takes the positions of two frames from its layout. Mouse steps alternate with game
 * frames, because the game sees input when a frame runs.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.SetUpTwoVsTwo;
using PocketParty.Game.Tests.Flow;
using PocketParty.Testing;
using PocketParty.Testing.UI;

namespace PocketParty.Game.Tests.Window;

/// <summary>The team setup in the real window, a model dragged across the teams with the X server's own mouse.</summary>
[Collection(GameCollection.Name)]
public sealed class TeamSetupWindowTests
{
    [SkippableFact]
    public void Dragging_a_model_onto_the_other_team_with_the_mouse_swaps_the_teams()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "teamsetup");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        player.Idle(1f);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.TeamHammer;
        gm.TwoPlayer();
        gm.HaveBot();
        // The popup must accept input and no ad may lie above it, or the press would not reach the
        // model.
        Assert.True(player.WaitFor(() => ui.IsHasPopup(PopupId.SetupTwoVsTwo, out var p) && p is { IsShow: true, IsInteractable: true } && !player.AdOnScreen, 10f), "the team setup opens");
        // Fetched once more, since the variable inside the waiting condition cannot be used out
        // here.
        ui.IsHasPopup(PopupId.SetupTwoVsTwo, out var shown);
        var setup = (SetUpTwoVsTwoPopup)shown!;
        player.Idle(0.5f);
        player.Shot("setup");

        using var mouse = RealMouse.TryOpen();
        // Without a mouse the test is skipped, unless the window tests are required on this
        // machine: then it goes on and fails at the next check.
        Skip.If(mouse is null && !WindowTests.Required, "no X display with XTEST to move the mouse");
        Assert.NotNull(mouse);
        var from = setup.team2ShowCase!.player1Frame!.GetComponent<RectTransform>()!.ScreenCenter;
        var to = setup.team1ShowCase!.player2Frame!.GetComponent<RectTransform>()!.ScreenCenter;
        mouse.MoveTo(from);
        // Lets the game notice the pointer over the model before the button goes down.
        game.RunFrames(3);
        mouse.Press();
        game.RunFrames(3);
        for (var i = 1; i <= 20; i++)
        {
            // Moves in twenty steps of 5 percent, one per frame, so the game sees a drag and not a
            // jump. The shot at step 12 is taken 60 percent of the way.
            mouse.MoveTo(Vector2.Lerp(from, to, i / 20f));
            game.RunFrames(1);
            if (i == 12)
            {
                player.Shot("setup-dragging");
            }
        }

        game.RunFrames(3);
        mouse.Release();
        game.RunFrames(20);
        player.Shot("setup-swapped");

        Assert.False(setup.IsPickingUp);
        Assert.Equal("1h 2h", TwoVsTwoRoad.Describe(gm.twoVersusTwoSetting.team1));
        Assert.Equal("3b 4b", TwoVsTwoRoad.Describe(gm.twoVersusTwoSetting.team2));
        // Checks the popup too, not just the setting: the frame the model was dropped on must now
        // carry the name of slot 2.
        Assert.Equal(PocketParty.Game.Core.Profile.PlayerEquipment.GetName(PlayerSlotId.Slot2), setup.team1ShowCase.player2Frame.nameText!.Value);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
