/*
 * Drives test popups through show and hide in a headless game and checks hook order, animation
 * state, tap blocking and what remains cached. HookPopup logs its hooks in Calls and counts closes
 * in Closes. Each test fetches a popup, calls Show or Hide, then runs half a second so the
 * animation can end before the final state is read.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class PopupLifecycleTests : IDisposable
{
    private readonly PopupGame g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void Show_and_hide_run_the_hooks_in_order()
    {
        var popup = g.Get(PopupGame.Destroyed);
        _ = popup.SetOnStartShow(() => popup.Calls.Add("onStartShow"))
            .SetOnCompleteShow(() => popup.Calls.Add("onCompleteShow"))
            .SetOnStartHide(() => popup.Calls.Add("onStartHide"))
            .SetOnCompleteHide(() => popup.Calls.Add("onCompleteHide"));

        popup.Show();
        Assert.Equal(["OnShowStarted", "AddListener", "InitData", "Init", "onStartShow"], popup.Calls);
        g.Seconds(0.5f);
        // The first five entries belong to the start of the show, so the slice leaves just what
        // the animation's end added.
        Assert.Equal(["OnShowCompleted", "onCompleteShow"], popup.Calls[5..]);

        popup.Calls.Clear();
        popup.Hide();
        Assert.Equal(["OnHideStarted", "onStartHide"], popup.Calls);
        g.Seconds(0.5f);
        // Listeners are removed last, after the completion callback. The list can still be read
        // here because Calls is an ordinary managed list that outlives the hidden popup.
        Assert.Equal(["OnHideStarted", "onStartHide", "OnHideCompleted", "onCompleteHide", "RemoveListener"], popup.Calls);
    }

    [Fact]
    public void Without_animation_show_and_hide_finish_inside_the_call()
    {
        var popup = g.Get(PopupGame.Kept);
        // With animation off, no frame is run between a call and its assertions, so completion
        // must happen before Show or Hide returns.
        popup.SetIsDoAnimation(false);
        popup.Show();
        Assert.Equal("OnShowCompleted", popup.Calls[^1]);
        Assert.True(popup.IsInteractable);
        Assert.Equal(PopupAnimationState.Showed, popup.MenuAnimationControl.CurrentAnimationState);

        popup.Hide();
        Assert.Equal("RemoveListener", popup.Calls[^1]);
        Assert.False(popup.IsShow);
    }

    [Fact]
    public void Popups_animate_in_and_out_while_the_game_is_paused()
    {
        var popup = g.Get(PopupGame.Destroyed);
        var card = popup.Transform.Find("Card")!;
        var dim = popup.Transform.Find("Dim")!.GameObject.GetComponent<Image>()!;
        // A time scale of zero stops scaled game time, so the popup can finish only if its
        // animation advances independently of that scale. The setting is static, hence the return
        // to 1 at the end.
        Time.TimeScale = 0f;

        popup.Show();
        Assert.Equal(0f, dim.Alpha);
        var peak = 0f;
        // Frames are stepped singly to catch the overshoot. Reading the scale once after thirty
        // frames would see only the settled value of 1.
        for (var i = 0; i < 30; i++)
        {
            g.Game.RunFrames(1);
            peak = MathF.Max(peak, card.LocalScale.X);
        }

        // The card springs past full size and settles; the background fades to its dim.
        Assert.InRange(peak, 1.02f, 1.2f);
        Assert.Equal(1f, card.LocalScale.X, 3);
        Assert.Equal(PopupLayoutKit.DimColor.a, dim.Alpha, 3);
        Assert.True(popup.IsInteractable);

        popup.Hide();
        g.Seconds(0.5f);
        Assert.False(popup.IsAlive);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Taps_during_the_animation_reach_the_shield_and_after_it_the_popup()
    {
        var popup = g.Get(PopupGame.Destroyed);
        popup.Show();
        // No frame has run since Show, so this tap lands while the show animation is still in
        // progress and must not count as a close.
        g.Game.Click(popup.closeButton!);
        Assert.Equal(0, popup.Closes);
        Assert.False(popup.IsInteractable);

        g.Seconds(0.5f);
        Assert.True(popup.IsInteractable);
        g.Game.Click(popup.closeButton!);
        Assert.Equal(1, popup.Closes);
        Assert.Equal(PopupAnimationState.Hiding, popup.MenuAnimationControl.CurrentAnimationState);

        // A second tap while it hides hits the shield again: the close runs once.
        g.Game.Click(popup.closeButton!);
        Assert.Equal(1, popup.Closes);
    }

    [Theory]
    [InlineData(PopupGame.Destroyed, true)]
    [InlineData(PopupGame.Kept, false)]
    public void A_hidden_popup_is_destroyed_and_uncached_or_deactivated_and_kept(PopupId id, bool destroyed)
    {
        var popup = g.Get(id);
        popup.Show();
        g.Seconds(0.5f);
        popup.Hide();
        g.Seconds(0.5f);

        // For Destroyed the flag is true: not alive, not cached, and the next Get returns another
        // instance. For Kept each of those three results is reversed.
        Assert.Equal(destroyed, !popup.IsAlive);
        Assert.Equal(!destroyed, g.Manager.IsHasPopup(id, out _));
        var again = g.Get(id);
        Assert.Equal(destroyed, !ReferenceEquals(popup, again));
        if (!destroyed)
        {
            Assert.False(popup.IsShow);
            // Hiding must leave a kept popup interactable again, even though it is no longer
            // shown.
            Assert.True(popup.IsInteractable);
        }
    }

    [Fact]
    public void The_same_popup_is_handed_out_until_it_is_destroyed()
    {
        var a = g.Get(PopupGame.Destroyed);
        Assert.Same(a, g.Get(PopupGame.Destroyed));
        Assert.True(g.Manager.IsHasPopup<HookPopup>(PopupGame.Destroyed, out var cached));
        Assert.Same(a, cached);
        // The cached object is a HookPopup. Asking for it as an unrelated popup type gives false
        // or null instead of a cast exception.
        Assert.False(g.Manager.IsHasPopup<SubPopup>(PopupGame.Destroyed, out _));
        Assert.Null(g.Manager.GetPopup<SubPopup>(PopupGame.Destroyed));
    }

    [Fact]
    public void Hiding_a_popup_never_shown_makes_it_and_ends_destroyed()
    {
        var popup = g.Get(PopupGame.Destroyed);
        // Hide comes without any earlier Show, yet it must still run through to destruction and
        // leave no cache entry.
        popup.Hide();
        g.Seconds(0.5f);
        Assert.False(popup.IsAlive);
        Assert.False(g.Manager.IsHasPopup(PopupGame.Destroyed, out _));
    }

    [Fact]
    public void A_kept_popup_keeps_its_callbacks_for_the_next_hide()
    {
        var popup = g.Get(PopupGame.Kept);
        var hides = 0;
        // Registered once, before the loop. If hiding cleared the callbacks, the count would stop
        // at 1 instead of reaching 2.
        popup.SetOnCompleteHide(() => hides++);
        for (var i = 0; i < 2; i++)
        {
            popup.Show();
            g.Seconds(0.5f);
            popup.Hide();
            g.Seconds(0.5f);
        }

        Assert.Equal(2, hides);
    }

    private sealed class SubPopup : BasePopup
    {
    }
}
