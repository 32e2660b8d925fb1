/*
 * Checks the quick-time dial, from its zone arithmetic and arrow reading to its timed swing, and
 * then the climb popup that hands out a set of dials. Angles start at 0 and run negative, so a
 * range's X is its start and the larger number. The constructor first brings the game to the main
 * scene, because the tests lean on its managers. Dial builds a fresh dial for the single-dial
 * tests, while the last two take a popup from UIManager and look at the dials it keeps.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.QuickTime;

[Collection(GameCollection.Name)]
public sealed class QuickTimeParameterTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public QuickTimeParameterTests() => game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 10f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The defaults give an arc of 0.5 * 360 = 180 degrees, a good zone half of that (90, from -45
    /// to -135) and a perfect zone half of the good one (45, from -67.5 to -112.5).
    /// </summary>
    private static QuickTimeParameter Dial(float size = 0.5f, float good = 0.5f, float goodPos = 0.5f, float perfect = 0.5f, float perfectPos = 0.5f, float duration = 1f)
    {
        var canvas = UiObjects.CreateCanvas("DialCanvas");
        return QuickTimeDialKit.Build(UiObjects.RectOf(canvas.GameObject), "Dial", new Vector2(0.5f, 0.5f), Vector2.Zero, 300f, size, good, goodPos, perfect, perfectPos, duration);
    }

    [Theory]
    // size, good %, good position, perfect %, perfect position -> bad, good and perfect ranges (start, end)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, -180f, -45f, -135f, -67.5f, -112.5f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f, 0f, -180f, 0f, -90f, 0f, -45f)]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 1f, 0f, -180f, -90f, -180f, -135f, -180f)]
    [InlineData(1f, 0.25f, 0f, 1f, 0f, 0f, -360f, 0f, -90f, 0f, -90f)]
    [InlineData(0.25f, 2f, 0.3f, -1f, 0.5f, 0f, -90f, 0f, -90f, -45f, -45f)]
    public void Zone_setup_stores_the_ranges_the_zones_are_drawn_at(float size, float good, float goodPos, float perfect, float perfectPos,
        float badStart, float badEnd, float goodStart, float goodEnd, float perfectStart, float perfectEnd)
    {
        // A position slides a zone through the room its parent leaves. In the third row good is 90
        // wide in 180, so position 1 starts it at -90; perfect is 45 wide in 90 and starts at
        // -135. In the last row good 2 is clamped to 1 and fills the 90-degree arc, so its
        // position has no effect, and perfect -1 is clamped to 0, a zero-width zone at -45.
        var dial = Dial(size, good, goodPos, perfect, perfectPos);
        Assert.Equal(badStart, dial.badRange.X, 3);
        Assert.Equal(badEnd, dial.badRange.Y, 3);
        Assert.Equal(goodStart, dial.goodRange.X, 3);
        Assert.Equal(goodEnd, dial.goodRange.Y, 3);
        Assert.Equal(perfectStart, dial.perfectRange.X, 2);
        Assert.Equal(perfectEnd, dial.perfectRange.Y, 2);
        Assert.InRange(dial.goodZonePercentage, 0f, 1f);
        Assert.InRange(dial.perfectZonePercentage, 0f, 1f);
    }

    [Theory]
    [InlineData(0f, QuickTimeEventResult.Bad)]
    [InlineData(360f, QuickTimeEventResult.Bad)]
    [InlineData(-44.9f, QuickTimeEventResult.Bad)]
    [InlineData(-45f, QuickTimeEventResult.Good)]
    [InlineData(-67.4f, QuickTimeEventResult.Good)]
    [InlineData(-67.5f, QuickTimeEventResult.Perfect)]
    [InlineData(-90f, QuickTimeEventResult.Perfect)]
    [InlineData(270f, QuickTimeEventResult.Perfect)]
    [InlineData(-135f, QuickTimeEventResult.Good)]
    [InlineData(-180f, QuickTimeEventResult.Bad)]
    [InlineData(-180.5f, QuickTimeEventResult.None)]
    [InlineData(-300f, QuickTimeEventResult.None)]
    public void The_arrow_reads_the_zone_under_it_perfect_before_good(float angle, QuickTimeEventResult expected)
    {
        var dial = Dial();
        // Angles are brought into -360 to 0 before reading: 270 becomes -90 and is Perfect, while
        // 360 must count as 0, since -360 would lie beyond the arc and give None. Edges belong to
        // the inner zone, so -45 is already Good and -135 still is.
        dial.SetArrowAngle(angle);
        Assert.Equal(expected, dial.GetResult());
        Assert.InRange(dial.ArowRotationZ, -360f, 0f);
    }

    [Fact]
    public void An_arrow_turned_by_anything_else_is_read_from_its_pivot()
    {
        var dial = Dial();
        // Turns the pivot directly, bypassing SetArrowAngle, so a reading kept from an earlier set
        // would fail here.
        dial.arrowPlacement!.Transform.LocalRotation = Mathx.Euler(0f, 0f, -90f);
        Assert.Equal(-90f, dial.ArowRotationZ, 2);
        Assert.Equal(QuickTimeEventResult.Perfect, dial.GetResult());
        // An unturned pivot must read exactly 0, not its equal turn of -360, which would fall
        // outside the arc.
        dial.arrowPlacement.Transform.LocalRotation = Quaternion.Identity;
        Assert.Equal(0f, dial.ArowRotationZ);
    }

    [Fact]
    public void The_arrow_swings_to_the_arc_end_and_back_for_ever_and_stands_still_while_paused()
    {
        var dial = Dial(duration: 1f);
        dial.StartRotate();
        // One sweep of 180 degrees takes 1 s, so the arrow should be near -90 at 0.5 s, -180 at 1
        // s, -90 again at 1.5 s and -9 at 1.95 s. The ranges leave slack for frame steps.
        game.RunSeconds(0.5f);
        Assert.InRange(dial.ArowRotationZ, -110f, -70f);
        game.RunSeconds(0.5f);
        Assert.InRange(dial.ArowRotationZ, -180f, -160f);
        game.RunSeconds(0.5f);
        Assert.InRange(dial.ArowRotationZ, -110f, -70f);
        game.RunSeconds(0.45f);
        Assert.InRange(dial.ArowRotationZ, -20f, 0f);
        // Brings the total to 4 s, two full there-and-back swings, to show it does not stop after
        // one.
        game.RunSeconds(2.05f);
        Assert.True(dial.IsSwinging);

        var before = dial.ArowRotationZ;
        TimeManager.Instance!.PauseGame();
        // The headless clock still runs while the game is paused, so an exactly equal angle means
        // the swing obeys the pause.
        game.RunSeconds(1f);
        Assert.Equal(before, dial.ArowRotationZ);
        TimeManager.Instance.ResumeGame();
        game.RunSeconds(0.2f);
        Assert.NotEqual(before, dial.ArowRotationZ);
    }

    [Fact]
    public void A_tap_stops_the_arrow_for_its_animation_a_second_tap_reads_the_same_and_then_it_swings_on()
    {
        var dial = Dial(duration: 1f);
        dial.StartRotate();
        // Half of the 1 s sweep leaves the arrow near -90, inside the perfect zone.
        game.RunSeconds(0.5f);
        dial.PauseRotate(out var first);
        var at = dial.ArowRotationZ;
        Assert.Equal(QuickTimeEventResult.Perfect, first);
        Assert.Equal(dial.arrow!.hitColor, dial.arrow.arrowImage!.Color);
        // Short enough to stay within the tap animation, so the second PauseRotate reads an arrow
        // that has not moved.
        game.RunSeconds(0.1f);
        Assert.Equal(at, dial.ArowRotationZ);
        dial.PauseRotate(out var second);
        Assert.Equal(first, second);

        // Long enough for the animation to end, after which the colour returns to normal and the
        // swing resumes unasked.
        game.RunSeconds(1f);
        Assert.Equal(dial.arrow.normalColor, dial.arrow.arrowImage.Color);
        Assert.True(dial.IsSwinging);
        Assert.NotEqual(at, dial.ArowRotationZ);
    }

    [Theory]
    [InlineData(-10f, QuickTimeEventResult.Bad, false)]
    [InlineData(-250f, QuickTimeEventResult.None, true)]
    [InlineData(-50f, QuickTimeEventResult.Good, true)]
    public void A_miss_shows_the_miss_colour_anything_else_the_hit_colour(float angle, QuickTimeEventResult expected, bool hit)
    {
        var dial = Dial();
        dial.SetArrowAngle(angle);
        dial.StartRotate();
        // No frame runs after StartRotate, so the zone read is the one at the angle set above.
        dial.PauseRotate(out var result);
        Assert.Equal(expected, result);
        // Only Bad gives the miss colour; None, at -250 beyond the arc, gets the hit colour just
        // as Good does.
        Assert.Equal(hit ? dial.arrow!.hitColor : dial.arrow!.missColor, dial.arrow.arrowImage!.Color);
        game.RunSeconds(1f);
        Assert.Equal(dial.arrow.normalColor, dial.arrow.arrowImage.Color);
    }

    [Fact]
    public void Refresh_and_switching_off_stop_the_swing_refresh_puts_the_arrow_at_the_start()
    {
        var dial = Dial();
        dial.StartRotate();
        game.RunSeconds(0.3f);
        dial.Refresh();
        // Waiting again proves the swing has ended: a live tween would have moved the arrow off 0.
        game.RunSeconds(0.3f);
        Assert.Equal(0f, dial.ArowRotationZ);
        Assert.False(dial.IsSwinging);

        dial.StartRotate();
        game.RunSeconds(0.3f);
        dial.SetActive(false);
        Assert.False(dial.IsSwinging);
        Assert.False(dial.IsActive);
        // Stopping a dial that is already off must be harmless; the test passes if this call does
        // not throw.
        dial.StopRotate();
    }

    [Fact]
    public void Colour_goes_to_the_whole_arc_and_alpha_to_the_dial()
    {
        var dial = Dial();
        // Good and perfect zones take the same colour as the arc, whereas alpha goes through the
        // canvas group and so fades the dial as one.
        dial.SetColor(SkinColorId.ColorDefault3);
        var c = SkinColors.GetColor(SkinColorId.ColorDefault3);
        Assert.Equal(c, dial.mainColor!.Color);
        Assert.Equal(c, dial.goodZone!.Color);
        Assert.Equal(c, dial.perfectZone!.Color);
        dial.SetAlpha(0f);
        Assert.Equal(0f, dial.canvasGroup!.Alpha);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(1, 1)]
    public void The_climb_popup_keeps_one_dial_per_participant_in_order(int humans, int expected)
    {
        GameManager.Instance!.freeForAllSetting.Create(humans, 0);
        var popup = UIManager.Instance!.GetPopup<PoleClimbGameplayPopup>(PopupId.PoleClimbGameplay)!;
        // Copied before Show, so the expected dials stay complete even when the popup trims its
        // own list.
        var all = popup.quickTimeParameters.ToList();
        // Leaves a swing running on purpose: Show has to reset the dial, which then reads 0 half a
        // second later.
        all[0].StartRotate();
        popup.Show();
        game.RunSeconds(0.5f);
        Assert.Equal(0f, all[0].ArowRotationZ);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i < expected, all[i].IsActive);
        }

        popup.StartRotate();
        var dials = popup.GetQuickTimeParameters();
        Assert.Equal(all.Take(expected), dials);
        game.RunSeconds(0.3f);
        Assert.All(dials, d => Assert.True(d.IsSwinging));
    }

    [Fact]
    public void The_kept_climb_popup_hands_a_bigger_round_all_its_dials_back()
    {
        // The popup outlives its round; the dials a two-climber round trimmed must come back for four climbers.
        var gm = GameManager.Instance!;
        var popup = UIManager.Instance!.GetPopup<PoleClimbGameplayPopup>(PopupId.PoleClimbGameplay)!;
        var all = popup.quickTimeParameters.ToList();
        gm.freeForAllSetting.Create(2, 0);
        popup.Show();
        game.RunSeconds(0.5f);
        Assert.Equal(all.Take(2), popup.GetQuickTimeParameters());
        // Hiding without the animation lets two frames be enough before the popup is shown again.
        popup.SetIsDoAnimation(false).Hide();
        game.RunFrames(2);

        // One human and three bots still need four dials, because bots count as participants too.
        gm.freeForAllSetting.Create(1, 3);
        popup.Show();
        game.RunSeconds(0.5f);
        Assert.Equal(all, popup.GetQuickTimeParameters());
        Assert.All(all, d => Assert.True(d.IsActive));
    }
}
