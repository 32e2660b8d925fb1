/*
 * Checks popup behaviour when calls repeat or overlap, and when the popup table has no usable
 * entry. The first tests show, hide and tap the same popup in awkward orders, then read its close
 * count, hook log and cache state. The last two alter the table before asking the manager, which
 * must log an error and return null.
 */
using PopupTable = PocketParty.Game.Core.Popups.Popups;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class PopupMendTests : IDisposable
{
    private readonly PopupGame g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData(PopupGame.Destroyed)]
    [InlineData(PopupGame.Kept)]
    public void Showing_a_shown_popup_again_hooks_its_close_button_once(PopupId id)
    {
        var popup = g.Get(id);
        popup.Show();
        g.Seconds(0.5f);
        popup.Show();
        g.Seconds(0.5f);

        g.Game.Click(popup.closeButton!);
        g.Seconds(0.5f);

        // Had the second Show added another listener to the button, one tap would count two
        // closes.
        Assert.Equal(1, popup.Closes);
        Assert.Equal(1, popup.Calls.Count(c => c == "OnHideStarted"));
    }

    [Fact]
    public void A_kept_popup_shown_again_after_hiding_closes_on_one_tap()
    {
        var popup = g.Get(PopupGame.Kept);
        for (var round = 1; round <= 2; round++)
        {
            popup.Show();
            g.Seconds(0.5f);
            g.Game.Click(popup.closeButton!);
            g.Seconds(0.5f);
            // Closes adds up over both rounds, so it must equal the round number: 1, then 2.
            Assert.Equal(round, popup.Closes);
            Assert.False(popup.IsShow);
        }
    }

    [Fact]
    public void A_show_straight_after_a_hide_leaves_the_popup_shown_and_cached()
    {
        var popup = g.Get(PopupGame.Destroyed);
        popup.Show();
        g.Seconds(0.5f);

        popup.Hide();
        // Two frames leave the hide unfinished, so Show has to cancel it midway.
        g.Game.RunFrames(2);
        popup.Show();
        // A full second outlasts the half second in which a hide ends, so a leftover completion
        // would have destroyed the popup by now.
        g.Seconds(1f);

        Assert.True(popup.IsAlive);
        Assert.True(popup.IsShow);
        Assert.True(popup.IsInteractable);
        Assert.True(g.Manager.IsHasPopup(PopupGame.Destroyed, out var cached));
        Assert.Same(popup, cached);
        Assert.Equal(PopupAnimationState.Showed, popup.MenuAnimationControl.CurrentAnimationState);
        Assert.DoesNotContain("OnHideCompleted", popup.Calls);
    }

    [Fact]
    public void An_id_without_a_record_logs_an_error_and_gives_none()
    {
        PopupTable.Table.resourceDataList.RemoveAll(r => r.id == PopupId.Rate);

        Assert.Null(g.Manager.GetPopup(PopupId.Rate));
        Assert.Contains(g.Game.Errors, e => e.Text.Contains("no popup record for Rate"));
        Assert.Null(g.Manager.GetPopup(PopupId.None));
    }

    [Fact]
    public void A_record_whose_template_is_missing_logs_an_error_and_gives_none()
    {
        // Here the record exists and only its template name leads nowhere, which is a separate
        // failure from a missing record.
        PopupGame.Point(PopupId.Cheat, "NoSuchTemplate");
        Assert.Null(g.Manager.GetPopup(PopupId.Cheat));
        Assert.Contains(g.Game.Errors, e => e.Text.Contains("NoSuchTemplate"));
    }
}
