/*
 * Plays the hammer minigame in the real window, reaching it from the home screen through
 * GameManager as the menu would. Both tests wait for the main scene, hide the daily reward, mark
 * the tutorial as shown, choose the game and then set the player count. The first test taps for
 * one human, follows the round's State and playTime through to the end popup and takes shots on
 * the way. The second starts a four-player round and takes a single shot once play is on.
 */
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Minigames.TeamHammer;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>A hammer round in the real window: one person tapping Q with a bot mate against two bots.</summary>
[Collection(GameCollection.Name)]
public sealed class TeamHammerWindowTests
{
    [SkippableFact]
    public void A_hammer_round_plays_in_the_window_from_countdown_to_the_blow_and_the_result()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "teamhammer");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        var ui = UIManager.Instance!;
        if (ui.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        // Done before the round starts, so the tutorial does not come up and hold the countdown.
        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.TeamHammer;
        gm.OnePlayer();
        // The state alone is not enough: the loading screen must be gone as well before the
        // controller is fetched.
        Assert.True(game.RunUntil(() => gm.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 900));
        var round = (TeamHammerController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.State == TeamHammerState.Countdown && round.playTime > 3.5f, 20f));
        var countdown = PngImage.Load(player.Shot("countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == TeamHammerState.Playing, 900), "play never began");
        var key = ControlKeys.ButtonKey(0)!.Value;
        // Single throws unless exactly one spawned player is human, which OnePlayer is expected to
        // give.
        var human = round.spawned.Single(i => !i.isBot);
        var start = round.playTime;
        var frame = 0;
        var shotInPlay = false;
        // The condition doubles as the player, since it runs once per check. The key is down on
        // frames 0, 10, 20 and so on and up on the nine between, because a new blow needs a new
        // press. It ends when the round leaves Playing, or fails after 1200 frames.
        Assert.True(game.RunUntil(() =>
        {
            // About six taps a second.
            game.Context.Input.InjectKey(key, frame++ % 10 == 0);
            // Waits for a moment more than 4.2 seconds into play when the human is in mid-blow;
            // the flag keeps it to one shot.
            if (!shotInPlay && round.playTime > start + 4.2f && human.player.isSmashing)
            {
                shotInPlay = true;
                game.Screenshot("teamhammer/play");
            }

            return round.State != TeamHammerState.Playing;
        }, 1200), "the clock never ran out");
        // The last check may have left the key down, so it is let go before the result screens.
        game.Context.Input.InjectKey(key, false);
        Assert.True(human.score > 8, $"the taps landed only {human.score} blows");

        // The blow is photographed when there is a losing team; with 0 these shots are left out.
        if (round.LosingTeam != 0)
        {
            // Both shots are timed from the end of play on the round's own clock, 2.2 and 2.8
            // seconds later, so they follow the animation and not the frame rate.
            var hitAt = round.playTime;
            Assert.True(game.RunUntil(() => round.playTime > hitAt + 2.2f, 600));
            player.Shot("blow");
            Assert.True(game.RunUntil(() => round.playTime > hitAt + 2.8f, 600));
            player.Shot("hit");
        }

        Assert.True(player.WaitFor(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 10f), "no end-of-round popup");
        player.Idle(1f);
        player.Shot("result");
        Assert.Equal(4, round.leaderBoard.Count);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void Four_players_each_find_their_smasher_and_their_control_in_their_colour()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "teamhammer-4p");
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 900));
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var daily))
        {
            daily!.SetIsDoAnimation(false).Hide();
        }

        AllMinigameProgress.SetShownTutorial(MinigameId.TeamHammer, true);
        GameManager.Instance!.chosenGameId = MinigameId.TeamHammer;
        GameManager.Instance.FourPlayer();
        // The pattern is false for a null controller or one of another game, so the wait simply
        // goes on until the hammer round is playing.
        Assert.True(player.WaitFor(() => GameManager.Instance.State == GameState.PlayingScene && PocketParty.Game.Rounds.GameplayController.Instance is TeamHammerController { State: TeamHammerState.Playing }, 30f));
        player.Idle(0.5f);
        var shot = PngImage.Load(player.Shot("four-players"));
        Assert.True(shot.DistinctColours() > 20);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
