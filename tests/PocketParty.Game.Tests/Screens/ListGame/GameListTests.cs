/*
 * Checks the minigame list from its row layout to the choices made through it. BuildRows is tested
 * as a plain function; the other tests open the list through the Play button and follow taps into
 * the player and bot popups. The choices gather in GameManager as mode, game and player count, and
 * closing a popup has to take back the choice that led to it and no earlier one.
 */
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.ListGame;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.ListGame;

/// <summary>
/// GameManager and UIManager are reached through static instances, so these tests must not overlap
/// with others in the collection.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameListTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The coming-soon tile counts as one more tile: 11 games make 12 tiles in four full rows, 12
    /// games make 13 and push it into a fifth row alone. With no games there is still one row,
    /// holding only that tile.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 3, 3, 3, 3 })]
    [InlineData(12, new[] { 3, 3, 3, 3, 1 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(2, new[] { 3 })]
    public void Rows_hold_three_tiles_and_the_coming_soon_tile_ends_the_last(int games, int[] rowSizes)
    {
        var ids = Enumerable.Range(1, games).Select(i => (MinigameId)i).ToList();
        var rows = ListGamePopup.BuildRows(ids);
        Assert.Equal(rowSizes, rows.Select(r => r.minigameIds.Count));
        Assert.Equal(MinigameId.None, rows[^1].minigameIds[^1]);
        // Without the None tile, the rows read one after another must give back the input ids,
        // none lost, doubled or reordered.
        Assert.Equal(ids, rows.SelectMany(r => r.minigameIds).Where(i => i != MinigameId.None));
    }

    private static List<MinigameButton> Tiles(Component row)
    {
        var tiles = new List<MinigameButton>();
        row.GetComponentsInChildren(tiles, false);
        return tiles;
    }

    /// <summary>
    /// Goes through the Play button and not straight to the popup, so that quick play is set as the
    /// mode, which the closing test relies on.
    /// </summary>
    private ListGamePopup OpenList()
    {
        ScreenTestKit.ToHome(game);
        game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Popup<BasePopup>(PopupId.Main), "PlayButton"));
        game.RunSeconds(0.6f);
        return ScreenTestKit.Popup<ListGamePopup>(PopupId.ListGame);
    }

    [Fact]
    public void The_list_shows_upper_cased_names_and_a_reused_row_keeps_no_old_tiles()
    {
        var list = OpenList();
        var first = list.myScroller!.ViewAt(0)!.GameObject.GetComponent<MinigamesRowCellView>()!;
        var tiles = Tiles(first);
        Assert.Equal(3, tiles.Count);
        Assert.All(tiles, t => Assert.Equal(t.titleText!.Value.ToUpperInvariant(), t.titleText.Value));
        Assert.Equal(MinigameId.Hurdle, tiles[0].id);

        // Fills the same view again, as the scroller does when it recycles a row: three tiles
        // before, one game and the coming-soon tile now.
        first.SetData(new MinigameRowData { minigameIds = [MinigameId.BikeRace, MinigameId.None] });
        var live = Tiles(first);
        Assert.Single(live);
        Assert.Equal(MinigameId.BikeRace, live[0].id);
        // Two children, one per id, show that the three old tiles are gone from the row and not
        // merely hidden. Tiles finds just one of them, because the coming-soon tile is not among
        // its results.
        Assert.Equal(2, first.Transform.ChildCount);
    }

    /// <summary>
    /// Unwinds two steps: closing the player popup clears the game but keeps quick play and the
    /// list, and closing the list then clears the mode.
    /// </summary>
    [Fact]
    public void A_tile_chooses_its_game_and_each_close_undoes_only_its_own_choice()
    {
        var list = OpenList();
        var hurdle = Tiles(list.myScroller!.ViewAt(0)!)[0];
        game.Click(hurdle.Button!);
        game.RunSeconds(0.6f);
        var manager = GameManager.Instance!;
        Assert.Equal(MinigameId.Hurdle, manager.chosenGameId);
        var count = ScreenTestKit.Popup<BasePopup>(PopupId.PlayerOption);

        game.Click(count.closeButton!);
        game.RunSeconds(0.6f);
        Assert.Equal(MinigameId.None, manager.chosenGameId);
        Assert.Equal(GameMode.QuickPlay, manager.gameMode);
        Assert.NotNull(ScreenTestKit.Shown(PopupId.ListGame));

        game.Click(list.closeButton!);
        game.RunSeconds(0.6f);
        Assert.Equal(GameMode.None, manager.gameMode);
        Assert.Null(ScreenTestKit.Shown(PopupId.ListGame));
    }

    /// <summary>
    /// Closing the bot question resets the count from 2 to 0 and returns to the player popup.
    /// </summary>
    [Fact]
    public void Two_players_ask_about_bots_and_closing_that_takes_back_the_count()
    {
        var list = OpenList();
        game.Click(ScreenTestKit.ButtonNamed(list, "RandomButton"));
        game.RunSeconds(0.6f);
        var manager = GameManager.Instance!;
        Assert.NotEqual(MinigameId.None, manager.chosenGameId);
        // The random pick differs from run to run; setting a known game makes the steps that
        // follow repeatable.
        manager.chosenGameId = MinigameId.Hurdle;
        game.Click(ScreenTestKit.ButtonNamed(ScreenTestKit.Popup<BasePopup>(PopupId.PlayerOption), "TwoPlayerButton"));
        game.RunSeconds(0.6f);
        Assert.Equal(2, manager.playerCount);
        var bots = ScreenTestKit.Popup<BasePopup>(PopupId.BotOption);
        game.Click(bots.closeButton!);
        game.RunSeconds(0.6f);
        Assert.Equal(0, manager.playerCount);
        Assert.NotNull(ScreenTestKit.Shown(PopupId.PlayerOption));
        Assert.Empty(game.Errors);
    }
}
