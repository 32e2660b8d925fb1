/*
 * RoundDriver brings the game into the round, then the test waits for each state in turn:
 * countdown, playing, end, and the result popup. During play the key is injected from inside the
 * RunUntil condition, which is polled as the frames run, so input and the end check share one
 * loop. Screenshots are taken along the way, and the countdown picture must hold more than 20
 * colours to rule out a blank screen.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Window;

/// <summary>A bike race in the real window, one person tapping Q against three bots, from the countdown to the result.</summary>
[Collection(GameCollection.Name)]
public sealed class BikeRaceWindowTests
{
    [SkippableFact]
    public void A_race_plays_in_the_window_from_countdown_to_the_result()
    {
        using var game = new WindowGame();
        var player = new WindowPlayer(game, "bikerace");
        new RoundDriver(game, player).Start(MinigameId.BikeRace);
        var ui = UIManager.Instance!;

        var round = (BikeRaceController)PocketParty.Game.Rounds.GameplayController.Instance!;
        Assert.True(player.WaitFor(() => !player.AdOnScreen && round.State == BikeRaceState.Countdown && round.playTime > 2f, 20f));
        var countdown = PngImage.Load(game.Screenshot("bikerace-countdown"));
        Assert.True(countdown.DistinctColours() > 20);

        Assert.True(game.RunUntil(() => round.State == BikeRaceState.Playing, 900), "play never began");
        var key = ControlKeys.ButtonKey(0)!.Value;
        var human = round.controlled[0];
        var start = human.Transform.Position.Z;

        // Tap about six times a second (a key press on one frame, a release on the next).
        var frame = 0;
        var shotInPlay = false;
        Assert.True(game.RunUntil(() =>
        {
            // The counter makes frames 0, 10, 20 and so on a press and the nine between them a
            // release, so each press is a fresh tap and not a held key.
            game.Context.Input.InjectKey(key, frame++ % 10 == 0);
            // playTime already runs during the countdown, so the countdown length is added to get
            // a picture 2.5 seconds into play.
            if (!shotInPlay && round.playTime > GameConfigStart() + 2.5f)
            {
                shotInPlay = true;
                game.Screenshot("bikerace-play");
            }

            return round.State == BikeRaceState.End;
        }, 3600), "the race never ended");
        // The race may end on a pressed frame, so the key is let go here or it would stay down for
        // the result screen.
        game.Context.Input.InjectKey(key, false);
        Assert.True(human.Transform.Position.Z > start + 5f, "the taps never moved the human's bike");
        Assert.Equal(4, round.leaderBoard.Count);

        game.RunFrames(40);
        game.Screenshot("bikerace-end");
        // The popup has to be showing as well as present, since an entry can exist while hidden.
        Assert.True(game.RunUntil(() => ui.IsHasPopup(PopupId.EndGame, out var end) && end!.IsShow, 600), "no end-of-round popup");
        game.RunFrames(60);
        game.Screenshot("bikerace-result");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static float GameConfigStart() => PocketParty.Game.Core.Data.GameConfig.StartCountDown;
}
