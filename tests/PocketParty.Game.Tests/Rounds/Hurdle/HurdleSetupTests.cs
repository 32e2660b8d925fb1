/*
 * Checks how a Hurdle round is set up and begins: its scene name, the looks of bots and humans,
 * the ball waves, the camera, a pause in the countdown and the way in from the menus. Most tests
 * start a round through HurdleDriver and read the live controller from HurdleDriver.Round. The
 * menu test drives GameManager itself and joins the round with WaitForRound. Each test has its own
 * HeadlessGame, made before the driver that runs on it.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

[Collection(GameCollection.Name)]
public sealed class HurdleSetupTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly HurdleDriver driver;

    public HurdleSetupTests() => driver = new HurdleDriver(game);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hurdle_scene_is_registered_under_the_name_its_minigame_record_gives()
    {
        var record = Minigames.GetResourceData(MinigameId.Hurdle)!;
        // The scene name is held both in the minigame record and in HurdleScene, and the two must
        // stay equal for the record to lead to this scene.
        Assert.Equal(HurdleScene.Name, record.sceneName);
        Assert.True(game.Context.Scenes.IsRegistered(record.sceneName));
    }

    [Fact]
    public void A_bot_wears_the_bot_skin_in_its_own_slot_colour_with_the_bot_face_and_a_human_its_slot_look()
    {
        driver.Start("Two", "HaveBot");
        var round = HurdleDriver.Round!;
        // "Two" with "HaveBot" seats humans in slots 1 and 2 and bots in 3 and 4. Both kinds take
        // their colour from their slot; the skin and the face are what set a bot apart.
        var bot = round.spawned.Single(p => p.slotId == PlayerSlotId.Slot3);
        Assert.True(bot.isBot);
        Assert.Equal(Skins.GetBotSkinId, bot.player.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot3), bot.player.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(EmotionId.Npc, bot.player.GetComponent<EmotionChanger>()!.CurrentEmotion);

        var human = round.spawned.Single(p => p.slotId == PlayerSlotId.Slot2);
        Assert.Equal(PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot2).skinId, human.player.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot2), human.player.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(EmotionId.Default, human.player.GetComponent<EmotionChanger>()!.CurrentEmotion);
    }

    [Fact]
    public void The_balls_come_in_three_waves_and_a_ball_that_crosses_leaves_the_list()
    {
        driver.Start("Four", null);
        // Runners that cannot be hurt keep the round in Playing; otherwise knock-outs could end it
        // before the ninth ball.
        foreach (var info in HurdleDriver.Round!.spawned)
        {
            ((PlayerDamageable)info.player.Damageable!).isInvulnerable = true;
        }

        var manager = ObstacleManager.Instance!;
        var scales = new List<float>();
        Assert.True(game.RunUntil(() => HurdleDriver.Round!.State == HurdleGameState.Playing, 10f));

        // The first ball comes in the frame play begins; the next only after a wait.
        Assert.Equal(1, manager.SpawnedCount);
        scales.Add(manager.aliveObstacles[0].Transform.LocalScale.X);
        var first = manager.aliveObstacles[0];
        // Stops a tenth of a second short of the shortest wait in the second wave, so a second
        // ball by now would be too early.
        game.RunSeconds(manager.secondWaveRandomTimeBetweenSpawn.X - 0.1f);
        Assert.Equal(1, manager.SpawnedCount);

        // Counts the seconds since play began, starting with the stretch just run and adding a
        // sixtieth for each frame.
        var t = manager.secondWaveRandomTimeBetweenSpawn.X - 0.1f;
        var firstGoneAt = -1f;
        while (manager.SpawnedCount < 9)
        {
            var before = manager.SpawnedCount;
            game.RunFrames(1);
            t += 1f / 60f;
            // The test for a negative value keeps the first frame in which the ball is gone and
            // ignores later ones.
            if (firstGoneAt < 0f && !manager.aliveObstacles.Contains(first))
            {
                firstGoneAt = t;
            }

            if (manager.SpawnedCount > before)
            {
                // Reads the last entry as the ball just spawned, which relies on new balls being
                // added at the end of the list.
                scales.Add(manager.aliveObstacles[^1].Transform.LocalScale.X);
            }
        }

        // The first ball left the list when it reached the far side.
        Assert.InRange(firstGoneAt, manager.firstDuration - 0.05f, manager.firstDuration + 0.1f);

        Assert.Equal(manager.firstSize, scales[0]);
        // Of the nine sizes, index 0 is the opening ball, 1 to 4 are the second wave at a fixed
        // 0.6, and 5 to 8 are the third wave with a random size within its bounds.
        Assert.All(scales.Skip(1).Take(4), s => Assert.Equal(0.6f, s, 3));
        Assert.All(scales.Skip(5), s => Assert.InRange(s, manager.thirdWaveRandomSize.X, manager.thirdWaveRandomSize.Y));
    }

    [Fact]
    public void On_an_upright_screen_the_scene_camera_shows_the_race_once_and_the_split_view_stays_off()
    {
        driver.Start("One", null);
        var round = HurdleDriver.Round!;
        // Assert.Single hands back the one element, so this checks both that there is exactly one
        // reflect camera and that it is off.
        Assert.False(Assert.Single(round.reflectSurface!.reflectCameras).Enabled);
        Assert.Empty(round.reflectSurface.reflectTextures);
        Assert.NotEqual(Engine.Core.LayerMask.Nothing, round.mainCam!.CullingMask);
        var ui = Game.Core.Popups.UIManager.Instance!;
        // Passes whether the popup does not exist or exists but is hidden; popup is read only when
        // IsHasPopup found it.
        Assert.False(ui.IsHasPopup(Game.Core.Popups.PopupId.HurdleReflectPopup, out Game.Rounds.Reflect.HurdleReflectPopup? popup) && popup!.IsShow);
        Assert.True(driver.PlayToEnd([HurdleDriver.Policy.Idle]));
    }

    [Fact]
    public void Pausing_during_the_countdown_delays_the_start_by_the_pause()
    {
        driver.Start("Four", null);
        var round = HurdleDriver.Round!;
        game.RunSeconds(1f);
        TimeManager.Instance!.PauseGame();
        game.RunSeconds(3f);
        TimeManager.Instance.ResumeGame();
        var waited = 0f;
        // The cap of twenty seconds keeps a countdown that never ends from hanging the test; the
        // range check below then fails.
        while (round.State == HurdleGameState.Countdown && waited < 20f)
        {
            game.RunFrames(1);
            waited += 1f / 60f;
        }

        // About five more seconds of the six: the three paused ones did not count.
        Assert.InRange(waited, GameConfig.StartCountDown - 1.5f, GameConfig.StartCountDown - 0.5f);
        // playTime includes the countdown but not the pause. Had the three paused seconds counted,
        // it would lie well above the upper bound.
        Assert.InRange(round.playTime, GameConfig.StartCountDown - 0.1f, GameConfig.StartCountDown + 0.4f);
    }

    [Fact]
    public void Entering_a_round_from_the_menus_puts_the_menu_popups_away()
    {
        // The menu popups are opened only once the main scene is up; the null checks below pass
        // over a popup that cannot be had.
        Assert.True(game.RunUntil(() => PocketParty.Game.Core.Flow.GameManager.Instance?.State == PocketParty.Game.Core.Flow.GameState.MainScene, 15f));
        var ui = PocketParty.Game.Core.Popups.UIManager.Instance!;
        ui.GetPopup(PocketParty.Game.Core.Popups.PopupId.ListGame)?.Show();
        ui.GetPopup(PocketParty.Game.Core.Popups.PopupId.PlayerOption)?.Show();
        game.RunFrames(30);
        var gm = PocketParty.Game.Core.Flow.GameManager.Instance!;
        // The game is chosen before the player count, because TwoPlayer leads to the bot question
        // and HaveBot answers it and goes on to the round.
        gm.chosenGameId = MinigameId.Hurdle;
        gm.TwoPlayer();
        game.RunFrames(30);
        Assert.True(ui.IsHasPopup(PocketParty.Game.Core.Popups.PopupId.BotOption, out _), "the bot question is up");
        gm.HaveBot();
        // Start was not used here, so this call is what ties the driver to the round the menus
        // opened.
        driver.WaitForRound();
        game.RunFrames(60);

        foreach (var id in new[] { PocketParty.Game.Core.Popups.PopupId.ListGame, PocketParty.Game.Core.Popups.PopupId.PlayerOption, PocketParty.Game.Core.Popups.PopupId.BotOption })
        {
            Assert.False(ui.IsHasPopup(id, out var p) && p!.IsShow, $"{id} is still up");
        }

        Assert.False(ui.IsHasPopup(PocketParty.Game.Core.Popups.PopupId.Main, out var main) && main!.IsShow, "the home popup is still up");
        // The sixty frames above are one second of a countdown of about six, so the menus were put
        // away before play began.
        Assert.Equal(HurdleGameState.Countdown, HurdleDriver.Round!.State);
    }
}
