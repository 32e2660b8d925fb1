/*
 * Drives the two-versus-two team setup through injected pointer events in a headless game and
 * checks the team lists, frames and labels that result. The constructor brings the game home,
 * names slots 1 and 2 and opens the setup with two humans and two bots. Tests then press, slide
 * and release fingers with Down, Slide and Up, or walk a whole path of frames with Drag. Popup and
 * Setting look their object up in the running game on every access, so they need the constructor's
 * steps to have run first.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.SetUpTwoVsTwo;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Screens.SetUpTwoVsTwo;

/// <summary>The team setup driven with injected fingers, as players drag models between the frames.</summary>
[Collection(GameCollection.Name)]
public sealed class SetUpTwoVsTwoPopupTests : IDisposable
{
    private const int FingerA = 1;
    private const int FingerB = 2;

    /// <summary>
    /// xUnit builds the class anew for each test, so every test edits the teams of its own game and
    /// Dispose ends that game.
    /// </summary>
    private readonly HeadlessGame game = new();

    public SetUpTwoVsTwoPopupTests()
    {
        ScreenTestKit.ToHome(game);
        // The names are set before the setup opens; the opening test expects them on the labels of
        // frames 1a and 2a.
        PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot1).name = "Ann";
        PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot2).name = "Bo";
        var gm = GameManager.Instance!;
        // The Play test looks for this id's name in the log line of the started round.
        gm.chosenGameId = MinigameId.TeamHammer;
        gm.TwoPlayer();
        gm.HaveBot();
        // Gives the popup time to open, because the tests look up its frames straight away.
        game.RunSeconds(0.6f);
    }

    public void Dispose() => game.Dispose();

    private static SetUpTwoVsTwoPopup Popup => ScreenTestKit.Popup<SetUpTwoVsTwoPopup>(PopupId.SetupTwoVsTwo);

    private static TwoVersusTwoSetting Setting => GameManager.Instance!.twoVersusTwoSetting;

    /// <summary>"1h 4b": the members of a team list, by slot, human or bot.</summary>
    private static string Describe(List<PlayerData> players) => string.Join(" ", players.Select(p => $"{(int)p.playerId}{(p.isBot ? "b" : "h")}"));

    /// <summary>The four frames by place: "1a" team 1 top, "1b" team 1 bottom, "2a", "2b".</summary>
    private static FramePlayer Frame(string place)
    {
        // "2b" is read one character at a time: '2' picks team2ShowCase and 'b' picks
        // player2Frame. Any first character but '1' means team 2, and any second but 'a' means the
        // bottom frame.
        var team = place[0] == '1' ? Popup.team1ShowCase! : Popup.team2ShowCase!;
        return place[1] == 'a' ? team.player1Frame! : team.player2Frame!;
    }

    private static string Label(FramePlayer f) => f.nameText!.Value;

    /// <summary>
    /// The label depends on the participant, not on the frame: a bot shows the localized word in
    /// capitals, a human the name kept for the slot. After a swap the expected text therefore moves
    /// with the player.
    /// </summary>
    private static string ExpectedLabel(PlayerData p) => p.isBot ? ScriptLocalization.Bot.ToUpperInvariant() : PlayerEquipment.GetName(p.playerId);

    private void Down(int finger, Vector2 at)
    {
        // The frame run after the injection lets the game handle the press before the test goes
        // on.
        game.Context.Input.InjectPointer(finger, at, true);
        game.RunFrames(1);
    }

    private void Up(int finger, Vector2 at)
    {
        game.Context.Input.InjectPointer(finger, at, false);
        game.RunFrames(1);
    }

    /// <summary>Slides a held finger to <paramref name="to"/> in small steps, a frame each.</summary>
    private void Slide(int finger, Vector2 from, Vector2 to, int steps = 8)
    {
        // Counting from 1 skips the point where the finger already is, and the last step lands
        // exactly on the target. With 8 steps over 80 units the finger stops at 10, 20 and so on
        // up to 80. The float division matters, as whole numbers would give 0 until the last step.
        for (var i = 1; i <= steps; i++)
        {
            game.Context.Input.InjectPointer(finger, Vector2.Lerp(from, to, i / (float)steps), true);
            game.RunFrames(1);
        }
    }

    /// <summary>Presses the first frame of <paramref name="path"/>, slides through the others and lets go on the last.</summary>
    private void Drag(params string[] path)
    {
        // Aims at the centres of the frames, not of the models, because a held model moves along
        // with the finger.
        var at = Frame(path[0]).GetComponent<RectTransform>()!.ScreenCenter;
        Down(FingerA, at);
        foreach (var place in path.Skip(1))
        {
            var next = Frame(place).GetComponent<RectTransform>()!.ScreenCenter;
            Slide(FingerA, at, next);
            at = next;
        }

        Up(FingerA, at);
    }

    /// <summary>
    /// The starting line-up the other tests build on: humans in slots 1 and 2, bots in 3 and 4,
    /// with 1 paired with 4 and 2 with 3.
    /// </summary>
    [Fact]
    public void The_setup_opens_with_both_teams_named_and_dressed_in_their_slots()
    {
        Assert.Equal("1h 4b", Describe(Setting.team1));
        Assert.Equal("2h 3b", Describe(Setting.team2));
        // The popup edits the game manager's own object, so a swap shows in Setting without any
        // saving step.
        Assert.Same(Setting, Popup.twoVersusTwoSetting);
        Assert.Equal("Ann", Label(Frame("1a")));
        Assert.Equal("Bo", Label(Frame("2a")));
        Assert.Equal(ScriptLocalization.Bot.ToUpperInvariant(), Label(Frame("1b")));
        Assert.Equal(ScriptLocalization.Bot.ToUpperInvariant(), Label(Frame("2b")));
        // Frame 1b holds the second member of team 1, which is slot 4, so skin, model colour and
        // name colour are compared with that slot's equipment.
        var slot4 = PlayerEquipment.GetSlotEquipment(PlayerSlotId.Slot4);
        var botModel = Frame("1b").UIPlayer!;
        Assert.Equal(slot4.skinId, botModel.GetComponent<PocketParty.Game.Rounds.Characters.SkinChanger>()!.CurrentSkin);
        Assert.Equal(slot4.colorId, botModel.SkinColorChanger!.GetSkinColorId());
        Assert.Equal(PocketParty.Game.Core.Data.SkinColors.GetColor(slot4.colorId), Frame("1b").nameText!.Color);
    }

    /// <summary>
    /// The expected lists also fix the order: a player who changes team goes to the end of the new
    /// list. In the last case 1 and 2 change places first, giving "4b 2h" and "3b 1h"; the step
    /// from 2a to 2b then swaps 1 and 3 inside team 2 and leaves both lists alone.
    /// </summary>
    [Theory]
    // A human dragged onto the other team's bot: both humans end up on team 1.
    [InlineData(new[] { "2a", "1b" }, "1h 2h", "3b 4b")]
    // Onto the team mate: the two swap frames, the teams stay as they are.
    [InlineData(new[] { "1a", "1b" }, "1h 4b", "2h 3b")]
    // Across the teams and back: every frame entered swaps, the way back swaps back.
    [InlineData(new[] { "1a", "2a", "1a" }, "4b 1h", "3b 2h")]
    // Through three frames: 1 swaps with 2, then with 3; it ends in team 2 and 2 and 3 stand on team 1.
    [InlineData(new[] { "1a", "2a", "2b" }, "4b 2h", "3b 1h")]
    public void Dragging_a_model_swaps_at_every_frame_it_enters_and_labels_follow_the_participants(string[] path, string team1, string team2)
    {
        Drag(path);
        // Outlasts the glide after the release, which the glide test finds finished after 0.25
        // seconds.
        game.RunSeconds(0.3f);

        Assert.False(Popup.IsPickingUp);
        Assert.Equal(team1, Describe(Setting.team1));
        Assert.Equal(team2, Describe(Setting.team2));
        foreach (var place in new[] { "1a", "1b", "2a", "2b" })
        {
            var frame = Frame(place);
            // Frame and model refer to each other and both hold the participant, so a swap has to
            // update all of these links together.
            Assert.Same(frame, frame.modelDragZone!.frameParent);
            Assert.Same(frame.playerInfor, frame.modelDragZone.playerInfor);
            Assert.Equal(ExpectedLabel(frame.playerInfor!), Label(frame));
        }

        // Every team member stands in a frame of its own team.
        foreach (var (team, members) in new[] { ("1", Setting.team1), ("2", Setting.team2) })
        {
            // Compares membership and not order, since a swap between team mates changes the
            // frames but not the list.
            var shown = new[] { Frame(team + "a").playerInfor, Frame(team + "b").playerInfor };
            Assert.All(members, m => Assert.Contains(m, shown));
        }
    }

    [Fact]
    public void A_dropped_model_glides_back_to_its_resting_place_in_the_frame_it_last_entered()
    {
        // Read before the drag, from the model that stood in 1b at first. The model brought over
        // from 2a must come to rest at the same point.
        var rest = Frame("1b").modelDragZone!.originPos;
        var start = Frame("2a").GetComponent<RectTransform>()!.ScreenCenter;
        var target = Frame("1b").GetComponent<RectTransform>()!.ScreenCenter;
        Down(FingerA, start);
        Slide(FingerA, start, target);
        // Leaves the model away from the centre, so there is a distance to glide after the
        // release.
        var off = target + new Vector2(40f, 30f);
        Slide(FingerA, target, off, 2);
        var carried = Frame("1b").modelDragZone!;
        Assert.NotEqual(new Vector2(rest.X, rest.Y), carried.GetComponent<RectTransform>()!.AnchoredPosition);

        Up(FingerA, off);
        // At 0.1 seconds the model must still be on its way, and at 0.25 seconds exactly home; a
        // jump or a slower glide fails one of the two checks.
        game.RunSeconds(0.1f);
        Assert.NotEqual(new Vector2(rest.X, rest.Y), carried.GetComponent<RectTransform>()!.AnchoredPosition);
        game.RunSeconds(0.15f);
        Assert.Equal(new Vector2(rest.X, rest.Y), carried.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Same(carried, Frame("1b").modelDragZone);
    }

    [Fact]
    public void The_held_model_follows_the_finger_exactly()
    {
        var start = Frame("1a").GetComponent<RectTransform>()!.ScreenCenter;
        var zone = Frame("1a").modelDragZone!.GetComponent<RectTransform>()!;
        var before = zone.ScreenCenter;
        Down(FingerA, start);
        Slide(FingerA, start, start + new Vector2(60f, 40f), 4);
        // Measures the change of the model's centre, so the spot where the finger took hold does
        // not matter. One unit of tolerance either way is allowed.
        var moved = zone.ScreenCenter - before;
        Assert.InRange(moved.X, 59f, 61f);
        Assert.InRange(moved.Y, 39f, 41f);
        Up(FingerA, start + new Vector2(60f, 40f));
    }

    [Fact]
    public void Only_the_finger_that_picked_a_model_up_moves_swaps_or_drops_it()
    {
        var a = Frame("2a").GetComponent<RectTransform>()!.ScreenCenter;
        var b = Frame("1b").GetComponent<RectTransform>()!.ScreenCenter;
        var held = Frame("2a").modelDragZone!;
        Down(FingerA, a);
        Slide(FingerA, a, a + new Vector2(30f, 0f), 2);
        Assert.True(Popup.IsPickingUp);
        Assert.Same(held, Popup.pickingUpModel);

        // A second finger on another frame picks nothing up and swaps nothing.
        Down(FingerB, b);
        Slide(FingerB, b, b + new Vector2(20f, 20f), 3);
        Assert.Same(held, Popup.pickingUpModel);
        Assert.Equal("1h 4b", Describe(Setting.team1));
        Assert.NotSame(held, Frame("1b").modelDragZone);

        // Its release drops nothing: the first finger still carries the model and can swap with it.
        Up(FingerB, b + new Vector2(20f, 20f));
        Assert.True(Popup.IsPickingUp);
        // Finger A was never released, so the slide goes on from where it stopped, 30 units to the
        // right of the first frame's centre.
        Slide(FingerA, a + new Vector2(30f, 0f), b);
        Assert.Same(held, Frame("1b").modelDragZone);
        Assert.Equal("1h 2h", Describe(Setting.team1));
        Up(FingerA, b);
        Assert.False(Popup.IsPickingUp);
    }

    [Fact]
    public void Play_hides_the_setup_at_once_and_starts_the_round_with_the_edited_teams()
    {
        Drag("2a", "1b");
        var play = ScreenTestKit.ButtonNamed(Popup, "PlayButton");
        game.Click(play);

        // Checked without running more time after the click, unlike the closing test, which waits
        // 0.4 seconds.
        Assert.Null(ScreenTestKit.Shown(PopupId.SetupTwoVsTwo));
        // Either line proves that the round was asked for, so the test holds whether or not this
        // game has a scene to load.
        Assert.Contains(game.Logs.Entries, e => e.Text.StartsWith(LoadSceneManager.LoadingPrefix + "TeamHammer", StringComparison.Ordinal) || e.Text.Contains("TeamHammer has no playable scene"));
        Assert.Equal("1h 2h", Describe(GameManager.Instance!.twoVersusTwoSetting.team1));
    }

    [Fact]
    public void Closing_the_setup_keeps_the_swaps_made()
    {
        Drag("2a", "1b");
        game.Click(Popup.closeButton!);
        game.RunSeconds(0.4f);

        Assert.Null(ScreenTestKit.Shown(PopupId.SetupTwoVsTwo));
        Assert.Equal("1h 2h", Describe(Setting.team1));
        Assert.Equal("3b 4b", Describe(Setting.team2));
    }
}
