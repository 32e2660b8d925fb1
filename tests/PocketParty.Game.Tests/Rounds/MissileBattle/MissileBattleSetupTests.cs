/*
 * Checks what a missile battle has set up by the time play can begin: the registered scene, the
 * four fighters and their looks, the sticks and score bar, and the paused first-visit tutorial.
 * xUnit builds the class anew for each test, so each gets its own headless game and driver, and
 * Dispose ends that game. The fighter and score bar tests call driver.Start and then read the live
 * controller through Round. The tutorial test steers GameManager itself, and the registration test
 * needs no round.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the round,
/// GameManager and UIManager are reached through static instances.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MissileBattleSetupTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly MissileBattleDriver driver;

    public MissileBattleSetupTests() => driver = new MissileBattleDriver(game);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read this only after driver.Start has returned; the null-forgiving mark turns off the
    /// compiler's warning but checks nothing.
    /// </summary>
    private static MissileBattleController Round => MissileBattleDriver.Round!;

    [Fact]
    public void The_battle_scene_is_registered_under_the_name_its_minigame_record_gives()
    {
        var record = Minigames.GetResourceData(MinigameId.MissileBattle)!;
        Assert.Equal(MissileBattleScene.Name, record.sceneName);
        Assert.True(game.Context.Scenes.IsRegistered(record.sceneName));
    }

    [Fact]
    public void Fighters_take_their_slots_corners_and_looks_and_only_bots_think_for_themselves()
    {
        driver.Start("Two", "HaveBot");
        Assert.Equal(2, Round.controlled.Count);
        Assert.Equal(2, Round.bots.Count);
        for (var i = 0; i < 4; i++)
        {
            var info = Round.allPlayerInfor[i];
            // Slot ids count from 1 and the list from 0, so index 2 must hold Slot3.
            Assert.Equal((PlayerSlotId)(i + 1), info.slotId);
            Assert.True(Vector3.Distance(MissileBattleScene.SpawnPoints[i], info.player.Position) < 0.01f);
            Assert.Equal(info.isBot, info.player.isBot);
            Assert.Equal(info.isBot, info.player.GetComponent<Engine.BehaviourTrees.BehaviorTree>() is not null);
            // The pattern is false for a missing crosshair as well as a switched-off one, so a bot
            // may have either.
            Assert.Equal(!info.isBot, info.player.crosshair is { ActiveSelf: true });
            Assert.Equal(0, info.score);
        }

        // With two humans, indexes 0 and 1 are people and index 2 is the first bot. Its skin is
        // the bots' own, while its colour still follows its slot.
        var bot = Round.allPlayerInfor[2].player;
        Assert.Equal(Skins.GetBotSkinId, bot.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot3), bot.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(EmotionId.Npc, bot.GetComponent<EmotionChanger>()!.CurrentEmotion);
        var human = Round.allPlayerInfor[1].player;
        Assert.Equal(PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot2).skinId, human.GetComponent<SkinChanger>()!.CurrentSkin);
        Assert.Equal(PlayerEquipment.GetColor(PlayerSlotId.Slot2), human.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(EmotionId.Default, human.GetComponent<EmotionChanger>()!.CurrentEmotion);
    }

    [Fact]
    public void Each_human_gets_a_stick_in_their_slot_colour_and_the_score_bar_starts_at_zero_with_the_full_clock()
    {
        driver.Start("Three", "NoBot");
        Assert.True(UIManager.Instance!.IsHasPopup(PopupId.JoystickInput, out var popup) && popup!.IsShow);
        var sticks = ((JoystickInputPopup)popup).playerJoysticks;
        Assert.Equal([true, true, true, false], sticks.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal(SkinColors.GetColor(PlayerEquipment.GetColor(PlayerSlotId.Slot3)), sticks[2].mainButtonImage!.Color);

        var bar = Round.ScoreBar!;
        Assert.True(bar.IsShow);
        Assert.All(bar.scoreFrame, f => Assert.Equal("0", f.Shown));
        // Exact equality holds only while the clock has not started, so Start must return before
        // play begins.
        Assert.Equal(Round.roundDuration, Round.TimeShown);
    }

    [Fact]
    public void The_sticks_slide_in_even_while_the_first_visit_tutorial_pauses_the_game()
    {
        // A player who has closed the week's gifts on the home screen picks the battle for the first time.
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f));
        game.RunFrames(30);
        if (UIManager.Instance!.IsHasPopup(PopupId.DailyReward, out var daily) && daily is not null)
        {
            // With the animation off, two frames are enough for the popup to be gone.
            daily.SetIsDoAnimation(false).Hide();
            game.RunFrames(2);
        }

        GameManager.Instance!.chosenGameId = MinigameId.MissileBattle;
        GameManager.Instance.OnePlayer();
        Assert.True(game.RunUntil(() => UIManager.Instance.IsHasPopup(PopupId.Tutorial, out var t) && t!.IsShow && Time.TimeScale == 0f, 15f), "no paused tutorial");
        // Time scale is zero here, so a slide that ran on scaled time would still be at its
        // starting point after these 40 frames.
        game.RunFrames(40);
        Assert.True(UIManager.Instance.IsHasPopup(PopupId.JoystickInput, out var popup));
        var stick = ((JoystickInputPopup)popup!).playerJoysticks[0];
        var y = Engine.UI.UiObjects.RectOf(stick.GameObject).ScreenCenter.Y;
        Assert.InRange(y, 0f, game.Context.Screen.Height);
    }
}
