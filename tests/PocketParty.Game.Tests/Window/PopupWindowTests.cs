/*
 * Draws popups over the running game and checks the screenshots. The first test registers the
 * Sample template, points an existing popup id at it and reads single pixels of the card and the
 * dimmed background. The second shows the loading cover with a coin burst and only asks for a
 * varied picture.
 */
using PopupTable = PocketParty.Game.Core.Popups.Popups;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because these tests work
/// through static state such as UIManager.Instance and the popup table.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PopupWindowTests
{
    private static readonly Template Sample = Template.Of("SamplePopup", root =>
    {
        var parts = PopupLayoutKit.Build<BasePopup>(root, new Vector2(860f, 760f), tapBackgroundToClose: true, closeButton: true);
        var title = UiObjects.CreateChild(parts.Panel!, "Title", new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -110f)).GameObject.AddComponent<Text>();
        title.Value = "Great round!";
        title.FontSize = 72f;
        title.Color = new Color(0.3f, 0.24f, 0.45f);
        PopupLayoutKit.PillButton(parts.Panel!, "Play", "PLAY", new Color(0.3f, 0.8f, 0.4f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(520f, 150f));
    });

    [SkippableFact]
    public void A_popup_draws_its_dimmed_background_and_card_over_the_game()
    {
        using var game = new WindowGame();
        game.RunFrames(10);
        PopupTemplates.Register("Test.SamplePopup", Sample);
        var record = PopupTable.Table.GetResourceData(PopupId.DrumChainPopup)!;
        // The template must be registered and the record changed before GetPopup, so that the id
        // leads to the sample card.
        record.basePopupPrefab = "Test.SamplePopup";
        var popup = UIManager.Instance!.GetPopup(PopupId.DrumChainPopup)!;
        popup.Show();
        game.RunFrames(40);
        Assert.True(popup.IsInteractable);

        var image = PngImage.Load(game.Screenshot("popup-sample"));
        var panel = popup.Transform.Find("Card/Panel")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // Samples the middle of the card, 45 percent down. On a panel 760 high that is 342 from
        // the top, clear of the title above and the button below.
        var (r, g, b, _) = image.Pixel((int)(panel.X + (panel.Width / 2)), (int)(panel.Y + (panel.Height * 0.45f)));
        Assert.True(r > 220 && g > 220 && b > 200, $"card face {r},{g},{b}");
        // A pixel near the window's corner lies outside the card, so it shows the game through the
        // dimming.
        var (dr, dg, db, _) = image.Pixel(6, 6);
        Assert.True(dr < 120 && dg < 120 && db < 140, $"dimmed corner {dr},{dg},{db}");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    [SkippableFact]
    public void The_loading_cover_and_a_coin_burst_draw_over_the_game()
    {
        using var game = new WindowGame();
        game.RunFrames(10);
        var popup = UIManager.Instance!.GetPopup(PopupId.LoadingNormal)!;
        popup.Show();
        var canvas = UIManager.Instance.sharedCanvas!.rectTransform!;
        // The two small rects get no graphic; they only mark where the coins start and where they
        // fly to.
        var from = UiObjects.CreateChild(canvas, "from", new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        var to = UiObjects.CreateChild(canvas, "to", new Vector2(0.15f, 0.92f), new Vector2(10f, 10f), Vector2.Zero);
        UIManager.Instance.PlayCoinFX(from.Transform, to.Transform, null);
        game.RunFrames(20);

        var image = PngImage.Load(game.Screenshot("popup-loading"));
        Assert.True(image.DistinctColours() > 20, "cover, spinner and coins");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }
}
