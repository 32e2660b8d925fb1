/*
 * Checks the 3D models in the menus by looking for their body colour in screenshots. Home opens a
 * window game on the home screen, each test brings up the popup it needs and lets Settle run
 * frames, and ModelRect finds where a given model is drawn. AssertModelShows then scans that rect,
 * with Like deciding which pixels belong to the body. The popups come from the shared UIManager,
 * so a test that needs a clear screen calls CloseAll first.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Screens.Common;
using PocketParty.Game.Screens.DailyReward;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Game.Screens.Home;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>Screenshots of the menus' 3D models: the home preview turned by a drag, the winners, the reward cards.</summary>
[Collection(GameCollection.Name)]
public sealed class MenuModelWindowTests
{
    [SkippableFact]
    public void The_home_model_stands_lit_and_whole_in_the_slots_colour_and_turns_with_a_drag()
    {
        using var game = Home();
        CloseAll();
        Settle(game, 40);
        var home = (MainPopup)UIManager.Instance!.GetPopup(PopupId.Main)!;
        var view = home.player!.Transform.Parent!.GameObject;
        var rect = home.playerPlacement!.GetComponent<RectTransform>()!;
        var input = game.Context.Input;
        var centre = rect.ScreenCenter;
        // The drag goes 96 pixels left in eight steps of 12, with a frame after each so the
        // movement arrives bit by bit. The release repeats the last position and so adds no
        // movement of its own.
        input.InjectPointer(3, centre, true);
        Settle(game, 1);
        for (var i = 1; i <= 8; i++)
        {
            input.InjectPointer(3, centre + new Vector2(-12f * i, 0f), true);
            Settle(game, 1);
        }

        input.InjectPointer(3, centre + new Vector2(-96f, 0f), false);
        Settle(game, 30);
        // The message lists what is showing, since a popup or an ad on top could have taken the
        // drag.
        Assert.True(home.playerPlacement.targetRotation > 200f, $"turned to {home.playerPlacement.targetRotation}; on top: {Top()}");
        Assert.True(view.IsAlive);
        var image = PngImage.Load(game.Screenshot("menu-model-home"));
        AssertModelShows(image, ModelRect(home.player), PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot), "home");
    }

    [SkippableFact]
    public void Four_winners_cheer_side_by_side_each_in_its_own_colour()
    {
        using var game = Home();
        CloseAll();
        Settle(game, 2);
        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        UserDataManager.IsRated = true;
        // All four rows hold rank 1, so each slot counts as a winner and gets a card to check.
        var rows = new List<LeaderBoardData>
        {
            new(PlayerSlotId.Slot1, 1, false),
            new(PlayerSlotId.Slot2, 1, true),
            new(PlayerSlotId.Slot3, 1, false),
            new(PlayerSlotId.Slot4, 1, true),
        };
        UIManager.Instance!.GetPopup(PopupId.EndGame)!.SetData(rows).Show();
        Settle(game, 70);
        var popup = (EndGamePopup)UIManager.Instance.GetPopup(PopupId.EndGame)!;
        var image = PngImage.Load(game.Screenshot("menu-model-winners"));
        foreach (var card in popup.winnerShowCases)
        {
            AssertModelShows(image, ModelRect(card.uiPlayer!), PlayerEquipment.GetColor(card.playerSlotId), card.Name);
        }
    }

    [SkippableFact]
    public void The_collect_popup_shows_a_won_skin_and_a_won_colour_on_the_3d_model()
    {
        using var game = Home();
        CloseAll();
        Settle(game, 2);
        var skin = Skins.GetResourceDataList().Last().id;
        UIManager.Instance!.GetPopup(PopupId.Collect)!.SetData(Item.Skin(skin)).Show();
        Settle(game, 60);
        var collect = (CollectPopup)UIManager.Instance.GetPopup(PopupId.Collect)!;
        var image = PngImage.Load(game.Screenshot("menu-model-collect-skin"));
        // A won skin brings no colour of its own, so the model is expected in the colour the shown
        // slot wears.
        AssertModelShows(image, ModelRect(collect.skin3DCard!.uiPlayer!), PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot), "skin card");
        collect.SetIsDoAnimation(false).Hide();
        Settle(game, 2);

        // Picks a colour other than the one worn, so that a model left in its old colour is not
        // what the test looks for.
        var colour = SkinColors.GetResourceDataList().First(c => c.id != PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot)).id;
        UIManager.Instance.GetPopup(PopupId.Collect)!.SetData(Item.Color(colour)).Show();
        Settle(game, 60);
        collect = (CollectPopup)UIManager.Instance.GetPopup(PopupId.Collect)!;
        image = PngImage.Load(game.Screenshot("menu-model-collect-colour"));
        AssertModelShows(image, ModelRect(collect.skinColor3DCard!.uiPlayer!), colour, "colour card");
    }

    [SkippableFact]
    public void The_reward_week_shows_its_skin_days_on_3d_models()
    {
        using var game = Home();
        // CloseAll is left out here because the daily reward popup that opens by itself is the one
        // under test.
        Settle(game, 60);
        Assert.True(UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var popup) && popup!.IsShow, "opens on the home screen");
        var image = PngImage.Load(game.Screenshot("menu-model-daily-week"));
        var week = (DailyRewardPopup)popup;
        var skinCells = week.items.Where(c => c.skinReward!.ActiveSelf).ToList();
        // Without this an empty list would skip the loop and the test would pass having checked
        // nothing.
        Assert.NotEmpty(skinCells);
        foreach (var cell in skinCells)
        {
            AssertModelShows(image, ModelRect(cell.uIPlayer!), PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot), cell.Name);
        }
    }

    /// <summary>The screen rect of the UI view filming <paramref name="model"/>.</summary>
    private static UiRect ModelRect(UIPlayer model)
    {
        var views = new List<PreviewModel>();
        foreach (var popup in UIManager.Instance!.existingPopupDictionary.Values)
        {
            popup.GetComponentsInChildren(views);
        }

        foreach (var view in views)
        {
            if (view.Player == model)
            {
                return view.GetComponent<RectTransform>()!.ScreenRect;
            }
        }

        // Failing here names the cause; an empty rect would only show up later as a body with no
        // pixels.
        throw new InvalidOperationException("No view films that model.");
    }

    /// <summary>
    /// The model's body colour covers a fair part of its rect, shaded (lit, not flat), centred left to right, and
    /// clear of the rect's top and sides (not cropped).
    /// </summary>
    private static void AssertModelShows(PngImage image, UiRect rect, SkinColorId colourId, string what)
    {
        var colour = SkinColors.GetColor(colourId);
        // A few pixels in from each side: the soft edge of a card shows the frame behind it.
        int x0 = Math.Max(0, (int)rect.XMin + 5), x1 = Math.Min(image.Width - 1, (int)rect.XMax - 5);
        int y0 = Math.Max(0, (int)rect.YMin + 5), y1 = Math.Min(image.Height - 1, (int)rect.YMax - 5);
        // The extremes start reversed so the first hit replaces them. The lowest row is not
        // tracked, because the body may run to the bottom edge of its rect.
        int hits = 0, total = 0, minX = int.MaxValue, maxX = int.MinValue, minY = int.MaxValue;
        var shades = new HashSet<int>();
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                total++;

                // Rounded card corners let a frame in the slot's colour show inside the rect's corners.
                var corner = Math.Min(x - x0, x1 - x) < 14 && Math.Min(y - y0, y1 - y) < 14;
                var (r, g, b, _) = image.Pixel(x, y);
                if (corner || !Like(r, g, b, colour))
                {
                    continue;
                }

                hits++;
                // Brightness in steps of six: sums 300 to 305 all give shade 50, so tiny
                // differences do not pass as shading.
                shades.Add((r + g + b) / 6);
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
            }
        }

        // Comes first because the extremes are meaningless without hits. In a rect of 200 by 300
        // pixels more than 1800 must match.
        Assert.True(hits > total * 0.03, $"{what}: the body in its colour shows ({hits} of {total})");
        Assert.True(shades.Count > 12, $"{what}: the body is shaded by the light ({shades.Count} shades)");
        var middle = (minX + maxX) / 2f;
        var width = x1 - x0;
        // The body's middle must fall in the central 30 percent: with x0 at 100 and a width of
        // 200, between 170 and 230.
        Assert.InRange(middle, x0 + (width * 0.35f), x0 + (width * 0.65f));
        Assert.True(minX > x0 + 1 && maxX < x1 - 1 && minY > y0 + 1, $"{what}: the body ({minX}..{maxX}, from {minY}) stays inside its rect ({x0}..{x1}, {y0}..{y1})");
    }

    /// <summary>
    /// Compares the direction of the two colours and not their brightness, so lit and shaded parts
    /// of one body both match. For pure red, the pixel 128,0,0 scores 1 and matches, while 128,64,0
    /// scores about 0.89 and fails the 0.995 limit. Pixels of length 0.12 or less are refused
    /// first, as their hue is unreliable and black would divide by zero.
    /// </summary>
    private static bool Like(byte r, byte g, byte b, Color c)
    {
        var len1 = MathF.Sqrt((r * r) + (g * g) + (b * b)) / 255f;
        var len2 = MathF.Sqrt((c.r * c.r) + (c.g * c.g) + (c.b * c.b));
        return len1 > 0.12f && ((r * c.r) + (g * c.g) + (b * c.b)) / 255f / (len1 * len2) > 0.995f;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Popups that opened by themselves are
    /// left open.
    /// </summary>
    private static WindowGame Home()
    {
        var game = new WindowGame();
        game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 600);
        game.CloseStartAd();
        Settle(game, 30);
        return game;
    }

    /// <summary>Runs frames, closing the desktop stand-in's app-open ad whenever it shows, so the popups are in view.</summary>
    private static void Settle(WindowGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName)?.GetComponent<Engine.Sdk.Ads.SimulatedAdScreen>()?.Close();
            game.RunFrames(1);
        }
    }

    private static string Top() => string.Join(", ", UIManager.Instance!.existingPopupDictionary.Values.Where(p => p.IsShow).Select(p => p.id))
        + (GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName) is null ? string.Empty : ", an ad");

    private static void CloseAll()
    {
        // Hiding may change the dictionary, hence the copy. Animation is turned off so that no
        // closing popup lingers in a later picture.
        foreach (var p in UIManager.Instance!.existingPopupDictionary.Values.ToList())
        {
            if (p.IsShow && p.id is PopupId.DailyReward or PopupId.Collect)
            {
                p.SetIsDoAnimation(false).Hide();
            }
        }
    }
}
