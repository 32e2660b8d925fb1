using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Tests.Screens;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Screens.BuySkin;
using PocketParty.Game.Screens.Custom;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Game.Screens.Home;
using PocketParty.Game.Screens.ListGame;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>
/// One person at the real window, clicking only what is on screen: from the home screen through the game list and
/// the player count into Hurdle rounds, jumping with the keyboard against three bots, collecting the coins at the
/// end of each round and going round again (Play again, or Menu and back through the list) until the coins buy
/// the cheapest skin on sale, which is then bought on the Custom tab and worn by the home model. Every screen on the way is kept as a numbered screenshot.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClickThroughWindowTests
{
    private const int MaxRounds = 6;

    [SkippableFact]
    public void A_player_clicks_from_home_through_rounds_to_a_bought_skin_on_the_home_model()
    {
        using var game = new WindowGame(seed: 2024);
        var player = new WindowPlayer(game, "clickthrough");
        var price = CheapestCoinSkinPrice();

        AtHomeFirstStart(game, player);
        var coinsAtStart = Coins;
        var played = 0;
        var wentToMenu = 0;
        var playedAgain = 0;
        var fromHome = true;
        while (Coins < price && played < MaxRounds)
        {
            played++;
            if (fromHome)
            {
                FromHomeIntoHurdle(player, played == 1);
            }

            PlayRound(game, player, played);
            var before = Coins;
            var shownReward = CollectReward(player, played);

            // At least the collected amount lands (an interstitial on the way may add its own coins).
            Assert.True(Coins >= before + shownReward, $"round {played}: {before} + {shownReward} collected, now {Coins}");

            // Alternate the two ways on, ending with Menu once the skin is affordable.
            var end = Popup<EndGamePopup>(PopupId.EndGame);
            var toMenu = Coins >= price || played % 2 == 0;
            if (toMenu)
            {
                player.Tap(ScreenTestKit.ButtonNamed(end, "MenuButton"), "menu");
                BackHome(player, played);
                wentToMenu++;
            }
            else
            {
                player.Tap(ScreenTestKit.ButtonNamed(end, "PlayAgainButton"), "play again");
                playedAgain++;
            }

            fromHome = toMenu;
        }

        Assert.True(Coins >= price, $"after {played} rounds the player has {Coins} coins (started with {coinsAtStart}), the cheapest skin costs {price}");
        Assert.True(wentToMenu > 0 && playedAgain > 0, $"menu {wentToMenu}, play again {playedAgain}");

        BuyTheSkin(player, CheapestCoinSkin(), price);
        Assert.True(player.AdsClosed > 0, "the app-open ad was closed by its button");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
        foreach (var shot in player.Shots)
        {
            var image = PngImage.Load(shot);
            Assert.True(image.DistinctColours() > 20, $"{Path.GetFileName(shot)} is a finished screen");
        }
    }

    private static int Coins => Currency.GetCurrencyAmount(CurrencyType.Coin);

    /// <summary>The cheapest skin that is sold for coins, as the table prices it.</summary>
    private static SkinData CheapestCoinSkin()
    {
        SkinData? cheapest = null;
        foreach (var skin in Skins.GetResourceDataList())
        {
            if (skin.unlockCondition.method == UnlockMethod.Gold && (cheapest is null || skin.unlockCondition.value < cheapest.unlockCondition.value))
            {
                cheapest = skin;
            }
        }

        Assert.NotNull(cheapest);
        return cheapest!;
    }

    private static int CheapestCoinSkinPrice() => CheapestCoinSkin().unlockCondition.value;

    /// <summary>Home, the Custom tab, the skin list, the locked skin's card, Buy; then the home model wears it.</summary>
    private static void BuyTheSkin(WindowPlayer player, SkinData skin, int price)
    {
        var home = Home()!;
        Assert.False(SkinProgress.IsUnlocked(skin.id), $"{skin.id} is still locked before the purchase");
        player.Tap(home.customizeTabButton!.Button!, "custom tab");
        Assert.True(player.WaitFor(() => home.CurrentTab == MainTab.Custom, 5f), "the Custom tab opens");
        player.Idle(0.8f);

        // The first visit to the Custom tab may open the welcome offer; a player closes it.
        if (Shown(PopupId.OfferWelcomeBundle) is { closeButton: { } offerClose })
        {
            player.Shot("welcome-offer");
            player.Tap(offerClose, "welcome offer close");
            player.Idle(0.6f);
        }

        var panel = home.GetComponentInChildren<CustomPopup>()!;
        player.Shot("custom-tab");
        player.Tap(panel.skinButton!.Button!, "skin list");
        Assert.True(player.WaitFor(() => panel.CurrentTab == CustomTab.Skin, 5f), "the skin list shows");
        player.Idle(0.5f);
        player.Shot("skin-list");

        var cards = new List<SelectSkinButton>();
        panel.skinScrollView!.GetComponentsInChildren(cards);
        var card = cards.First(c => c.data?.id == skin.id && c.GameObject.ActiveInHierarchy);
        Assert.True(card.unlockByCoin!.ActiveSelf, "the locked card shows its price");
        player.Tap(card.Button!, "locked skin card");
        Assert.True(player.WaitFor(() => Shown(PopupId.BuySkin) is { IsInteractable: true }, 5f), "the buy card opens");
        var buy = Popup<BuySkinPopup>(PopupId.BuySkin);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), buy.priceText!.Value);
        player.Idle(0.4f);
        player.Shot("buy-skin");

        var before = Coins;
        player.Tap(buy.buyButton!.Button!, "buy");
        Assert.True(player.WaitFor(() => Shown(PopupId.BuySkin) is null, 5f), "the buy card closes after the purchase");
        Assert.True(SkinProgress.IsUnlocked(skin.id));
        Assert.Equal(before - price, Coins);
        Assert.Equal(skin.id, PlayerEquipment.GetShowingSkin());
        Assert.Equal(skin.id, home.player!.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.False(card.unlockByCoin.ActiveSelf, "the card lost its price");
        player.Idle(0.5f);
        player.Shot("skin-bought");

        player.Tap(home.homeTabButton!.Button!, "home tab");
        Assert.True(player.WaitFor(() => home.CurrentTab == MainTab.Home, 5f));
        player.Idle(0.8f);
        Assert.Equal(skin.id, home.player.GetComponent<SkinChanger>()!.CurrentSkin);
        player.Shot("home-wearing-the-skin");
    }

    /// <summary>A new install: the app-open ad and the daily-reward week greet the player; both are closed by their buttons.</summary>
    private static void AtHomeFirstStart(WindowGame game, WindowPlayer player)
    {
        Assert.True(game.RunUntil(() => GameObject.Find(Engine.Sdk.Ads.SimulatedAdScreen.ObjectName) is not null, 900), "the app-open ad shows at start");
        game.RunFrames(20);
        player.Shot("app-open-ad");
        Assert.True(player.WaitFor(() => Shown(PopupId.DailyReward) is { IsInteractable: true } && !Covered(player), 20f), "the daily reward greets a new player");
        player.Shot("daily-reward");
        player.Tap(Shown(PopupId.DailyReward)!.closeButton!, "daily reward close");
        Assert.True(player.WaitFor(() => Shown(PopupId.DailyReward) is null && Home() is { IsInteractable: true } && !Covered(player), 5f), "home after the daily reward");
        player.Idle(0.5f);
        player.Shot("home");
    }

    private static void FromHomeIntoHurdle(WindowPlayer player, bool firstVisit)
    {
        var home = Home()!;
        player.Tap(ScreenTestKit.ButtonNamed(home, "PlayButton"), "play");
        Assert.True(player.WaitFor(() => Shown(PopupId.ListGame) is { IsInteractable: true }, 5f), "the game list opens");
        var list = Popup<ListGamePopup>(PopupId.ListGame);
        if (firstVisit)
        {
            player.Shot("game-list");
        }

        player.Tap(Tile(list, MinigameId.Hurdle).Button!, "hurdle tile");
        Assert.True(player.WaitFor(() => Shown(PopupId.PlayerOption) is { IsInteractable: true }, 5f), "the player count opens");
        if (firstVisit)
        {
            player.Shot("player-count");
        }

        player.Tap(ScreenTestKit.ButtonNamed(Shown(PopupId.PlayerOption)!, "OnePlayerButton"), "one player");

        // One person plays against bots without being asked; if the game asks anyway, say yes.
        // (The round's scene loads within a frame or two, before the loading cover has faded in: nothing to shoot.)
        player.WaitFor(() => Shown(PopupId.BotOption) is { IsInteractable: true } || GameManager.Instance!.State == GameState.PlayingScene, 5f);
        if (Shown(PopupId.BotOption) is { } bots)
        {
            player.Shot("bot-option");
            player.Tap(ScreenTestKit.ButtonNamed(bots, "YesButton"), "yes bots");
        }
    }

    private static void PlayRound(WindowGame game, WindowPlayer player, int number)
    {
        Assert.True(player.WaitFor(
            () => GameManager.Instance!.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading
                && Game.Rounds.GameplayController.Instance is HurdleController { IsAlive: true } c && c.State == HurdleGameState.Countdown && c.spawned.Count == 4,
            30f), $"round {number} starts");

        // The first round of a minigame explains it first, with the game paused.
        if (number == 1)
        {
            Assert.True(player.WaitFor(() => Shown(PopupId.Tutorial) is { IsInteractable: true }, 5f), "the tutorial explains the first round");
            player.Shot("tutorial");
            player.Tap(Shown(PopupId.Tutorial)!.closeButton!, "tutorial close");
            Assert.True(player.WaitFor(() => Shown(PopupId.Tutorial) is null && Time.TimeScale == 1f, 5f), "the tutorial hands the round back");
        }

        var round = (HurdleController)Game.Rounds.GameplayController.Instance!;
        player.Idle(1f);
        if (number == 1)
        {
            player.Shot("countdown");
        }

        Assert.True(player.WaitFor(() => round.State != HurdleGameState.Countdown, 15f), "the countdown ends");
        var runner = round.spawned[0].player;
        var jumpShot = number != 1;
        var skipped = false;
        for (var f = 0; f < 60 * 120 && round.State == HurdleGameState.Playing; f++)
        {
            // A long duel tires the player out after a minute, so a round never outlasts a test's patience.
            player.Key(ControlKeys.Buttons[0], f < 60 * 60 && BallComing(runner));
            game.RunFrames(1);
            if (!jumpShot && runner.IsAlive && runner.Transform.Position.Y > 0.8f)
            {
                player.Shot("round-jump");
                jumpShot = true;
            }

            // Out early: the player skips to the result rather than watch the bots finish.
            if (!skipped && (!runner.IsAlive || !round.controlled.Contains(runner)) && SkipButton(round) is { } skip && player.CanTap(skip))
            {
                player.Key(ControlKeys.Buttons[0], false);
                player.Tap(skip, "skip");
                skipped = true;
            }
        }

        player.Key(ControlKeys.Buttons[0], false);
        if (round.State != HurdleGameState.End)
        {
            player.Shot($"stuck-round-{number}");
        }

        Assert.True(round.State == HurdleGameState.End, $"round {number} never ended: {round.allPlayerInfor.Count} runners in, {ObstacleManager.Instance?.aliveObstacles.Count} balls, time scale {Time.TimeScale}, popups {string.Join(",", UIManager.Instance!.existingPopupDictionary.Values.Where(p => p.IsAlive && p.IsShow).Select(p => p.id))}");
        Assert.Equal(4, round.leaderBoard.Count);
    }

    /// <summary>Taps Collect on the reward stage, gets past the rate popup or interstitial, and waits for Play again / Menu.</summary>
    private static int CollectReward(WindowPlayer player, int number)
    {
        Assert.True(player.WaitFor(() => Shown(PopupId.EndGame) is EndGamePopup { IsInteractable: true } p && p.normalButton is not null && player.CanTap(p.normalButton.Button!), 15f), $"round {number} ends with the reward");
        var end = Popup<EndGamePopup>(PopupId.EndGame);
        player.Idle(0.4f);
        player.Shot($"end-of-round-{number}");
        var reward = end.normalButton!.coinAmount;
        player.Tap(end.normalButton.Button!, "collect");

        // Then the rate popup (until the player rates) or an interstitial, closed as a player would.
        var rateShot = false;
        Assert.True(player.WaitFor(
            () =>
            {
                if (Shown(PopupId.Rate) is { IsInteractable: true } rate)
                {
                    if (!rateShot)
                    {
                        player.Shot("rate");
                        rateShot = true;
                    }

                    if (player.CanTap(rate.closeButton!))
                    {
                        player.Tap(rate.closeButton!, "rate close");
                    }
                }

                return end.IsInteractable && end.chooseNextStage is { } next && next.GameObject.ActiveSelf && next.Transform.LocalScale.X > 0.99f;
            },
            20f), $"round {number} offers Play again and Menu");
        player.Shot($"next-stage-{number}");
        return reward;
    }

    private static void BackHome(WindowPlayer player, int number)
    {
        Assert.True(player.WaitFor(() => GameManager.Instance!.State == GameState.MainScene && Home() is { IsInteractable: true } && Shown(PopupId.EndGame) is null, 30f), $"home after round {number}");

        // Today's gift is still waiting, so the week greets the player again; close it as before.
        if (player.WaitFor(() => Shown(PopupId.DailyReward) is { IsInteractable: true } && !Covered(player), 2f))
        {
            player.Tap(Shown(PopupId.DailyReward)!.closeButton!, "daily reward close");
            Assert.True(player.WaitFor(() => Shown(PopupId.DailyReward) is null, 5f));
        }

        player.Idle(0.5f);
        player.Shot($"home-after-round-{number}");
    }

    private static MinigameButton Tile(ListGamePopup list, MinigameId id)
    {
        var tiles = new List<MinigameButton>();
        list.GetComponentsInChildren(tiles);
        return tiles.FirstOrDefault(t => t.id == id) ?? throw new InvalidOperationException($"no {id} tile on the game list");
    }

    private static Button? SkipButton(HurdleController round) =>
        Shown(PopupId.Gameplay) is GameplayPopup hud && hud.skipButton is { } skip ? skip.Button : null;

    /// <summary>
    /// A careful player's timing: press when the nearest ball coming this way will touch the runner within a fifth
    /// of a second, so the runner is high when it passes under.
    /// </summary>
    private static bool BallComing(HurdlePlayer runner)
    {
        if (!runner.IsAlive || ObstacleManager.Instance is not { } m)
        {
            return false;
        }

        foreach (var o in m.aliveObstacles)
        {
            var dx = runner.Transform.Position.X - o.Transform.Position.X;
            var speed = MathF.Abs(o.Velocity.X);
            if (!o.IsAlive || o.Velocity.X * dx <= 0f || speed < 0.01f)
            {
                continue;
            }

            var gap = MathF.Abs(dx) - (0.5f * o.Transform.LocalScale.X) - 0.45f;
            if (gap / speed < 0.2f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether an ad or a loading card stands over the screen (a shot then would not show the screen).</summary>
    private static bool Covered(WindowPlayer player) =>
        player.AdOnScreen || Shown(PopupId.LoadingInterAds) is not null || Shown(PopupId.LoadingNormal) is not null || Shown(PopupId.LoadingScene) is not null;

    private static MainPopup? Home() => Shown(PopupId.Main) as MainPopup;

    private static BasePopup? Shown(PopupId id) => ScreenTestKit.Shown(id);

    private static T Popup<T>(PopupId id) where T : BasePopup => ScreenTestKit.Popup<T>(id);
}
