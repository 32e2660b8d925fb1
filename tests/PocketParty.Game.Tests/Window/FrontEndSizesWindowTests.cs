/*
 * Opens the front-end screens one after another at two window sizes and gathers layout problems
 * from all of them. The local function Look lets a screen settle, captures it and adds its
 * problems to a shared list, while Alone clears other popups and shows the wanted one. The list is
 * asserted only at the end, so one run reports the faults of every screen.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Testing;
using PocketParty.Testing.UI;

namespace PocketParty.Game.Tests.Window;

/// <summary>The front-end screens in a taller phone window and a wide desktop window: whole cards on screen, labels readable.</summary>
[Collection(GameCollection.Name)]
public sealed class FrontEndSizesWindowTests
{
    [SkippableTheory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void The_front_end_fits_and_reads_in_other_window_shapes(int width, int height)
    {
        using var game = new WindowGame(width: width, height: height);
        var player = new WindowPlayer(game, $"front-end-{width}x{height}");
        // Home has to be shown, interactable and free of an ad, or the first pictures would catch
        // something else.
        Assert.True(player.WaitFor(() => GameManager.Instance?.State == GameState.MainScene && Shown(PopupId.Main) is { IsInteractable: true } && !player.AdOnScreen, 30f), "home");
        var problems = new List<string>();
        void Look(string name, BasePopup popup)
        {
            player.Idle(0.8f);
            var image = PngImage.Load(player.Shot(name));
            Assert.Equal(width, image.Width);
            Assert.True(image.DistinctColours() > 20, $"{name} draws");
            problems.AddRange(ScreenLayoutCheck.Problems(popup, width, height, out _).Select(p => $"{name}: {p}"));
        }

        // Comes first because the game has already opened this popup, and the next call to Alone
        // hides it.
        Look("daily-reward", Shown(PopupId.DailyReward)!);
        Look("home", Alone(game, PopupId.Main, null));
        Look("game-list", Alone(game, PopupId.ListGame, null));
        Look("player-count", Alone(game, PopupId.PlayerOption, null));
        Look("settings", Alone(game, PopupId.Setting, null));
        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        var end = (EndGamePopup)Alone(game, PopupId.EndGame, new List<LeaderBoardData> { new(PlayerSlotId.Slot1, 1, false), new(PlayerSlotId.Slot2, 2, true) });
        Look("end-of-round", end);
        // The same popup has two stages, so it is looked at again after switching.
        end.SwitchToNextStage(0f);
        Look("end-of-round-next", end);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static BasePopup Alone(WindowGame game, PopupId id, object? data)
    {
        // Main is left showing beneath the others. The list is copied because hiding may alter the
        // dictionary.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsAlive && p.IsShow && p.id != PopupId.Main)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }

        game.RunFrames(2);
        if (id == PopupId.Main)
        {
            return Shown(PopupId.Main)!;
        }

        var popup = UIManager.Instance.GetPopup(id)!;
        popup.SetData(data).Show();
        return popup;
    }

    private static BasePopup? Shown(PopupId id) => Screens.ScreenTestKit.Shown(id);
}
