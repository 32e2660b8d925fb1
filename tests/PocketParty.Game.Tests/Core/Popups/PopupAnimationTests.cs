/*
 * Checks how popups animate and how UIManager and the popup table serve them. The helpers build
 * objects with fade or scale items and add a PopupAnimationControl, which gathers the items and
 * drives them together through StartShow and StartHide. The tests then run frames on a
 * HeadlessGame and compare alpha, scale, position and animation state with the expected values.
 * Several set Time.TimeScale to 0 to show that popups and coin effects keep moving while the game
 * is paused, and set it back to 1 because it is static.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Testing;
using PopupTable = PocketParty.Game.Core.Popups.Popups;

namespace PocketParty.Game.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class PopupAnimationTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The control is added last because it collects the items that exist when it is added.
    /// </summary>
    private static (PopupAnimationControl, Image) FadingObject()
    {
        var go = new GameObject("fader");
        var image = go.AddComponent<Image>();
        var fade = go.AddComponent<PopupItemFade>();
        fade.showAlpha = 1f;
        fade.hideAlpha = 0f;
        var control = go.AddComponent<PopupAnimationControl>();
        return (control, image);
    }

    [Fact]
    public void A_show_starts_from_the_hidden_values_even_when_already_shown()
    {
        var (control, image) = FadingObject();
        Assert.Single(control.popupItemList);
        // Brings the alpha to 1 first, so that the drop to 0 in the next step can be seen.
        control.ShowAllImmediately();
        Assert.Equal(1f, image.Alpha);

        control.StartShow(true, null, null);
        // No frame has run since StartShow, so the hidden value must be set inside the call
        // itself. Otherwise the popup would be drawn fully visible for a moment.
        Assert.Equal(0f, image.Alpha);
        game.RunSeconds(0.15f);
        // A wide range, since only a fade under way has to be shown here, not its exact curve.
        Assert.InRange(image.Alpha, 0.3f, 0.7f);
        game.RunSeconds(0.3f);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(PopupAnimationState.Showed, control.CurrentAnimationState);
    }

    [Fact]
    public void Without_animation_the_start_runs_before_the_completion_inside_the_call()
    {
        var (control, image) = FadingObject();
        var calls = new List<string>();
        control.StartShow(false, () => calls.Add("started"), () => calls.Add("completed"));
        // No frames are run in this test, so both callbacks must have been called before StartShow
        // returned.
        Assert.Equal(["started", "completed"], calls);
        Assert.Equal(1f, image.Alpha);
        Assert.Equal(PopupAnimationState.Showed, control.CurrentAnimationState);

        control.StartHide(false, () => calls.Add("hiding"), () => calls.Add("hidden"));
        Assert.Equal(["started", "completed", "hiding", "hidden"], calls);
        Assert.Equal(PopupAnimationState.Hidden, control.CurrentAnimationState);
        Assert.Equal(0f, image.Alpha);
    }

    /// <summary>
    /// Builds a root with the given number of child cards, each with a hidden scale of 0.7. The
    /// control goes on the root after the cards are in place, so that it finds their items.
    /// </summary>
    private static (PopupAnimationControl, Transform[]) ScalingPopup(string name, int cards)
    {
        var root = new GameObject(name);
        var parts = new Transform[cards];
        for (var i = 0; i < cards; i++)
        {
            var card = new GameObject($"{name}Card{i}");
            card.Transform.SetParent(root.Transform, false);
            card.AddComponent<PopupItemScale>().hideScale = new Vector3(0.7f, 0.7f, 1f);
            parts[i] = card.Transform;
        }

        return (root.AddComponent<PopupAnimationControl>(), parts);
    }

    /// <summary>
    /// The collect card's case: a popup put away at once (its sequence ends in the frame it was made), then in one
    /// tap one popup pops in while another tucks away. Every part must end where its own animation goes; a tween
    /// object handed to two animations would leave the card stuck at its hidden 0.7.
    /// </summary>
    [Fact]
    public void Popups_animated_after_one_put_away_at_once_each_end_at_their_own_values()
    {
        var (instant, _) = ScalingPopup("Instant", 3);
        instant.StartShow(true, null, null);
        game.RunSeconds(0.5f);
        instant.StartHide(false, null, null);
        // One frame lets the tween system deal with the sequence that was just ended, before new
        // ones are made.
        game.RunFrames(1);

        var (week, weekCards) = ScalingPopup("Week", 3);
        week.StartShow(false, null, null);
        game.RunFrames(1);
        // From here both popups animate in the same frame: Prize grows to 1 while Week shrinks to
        // 0.7. Opposite goals make any mix-up between them visible in the final scales.
        var (prize, prizeCards) = ScalingPopup("Prize", 2);
        prize.StartShow(true, null, null);
        week.StartHide(true, null, null);
        game.RunSeconds(0.6f);

        // The comparison is exact, so an animation must finish on its goal and not merely close to
        // it.
        Assert.All(prizeCards, c => Assert.Equal(Vector3.One, c.LocalScale));
        Assert.All(weekCards, c => Assert.Equal(new Vector3(0.7f, 0.7f, 1f), c.LocalScale));
        Assert.Equal(PopupAnimationState.Showed, prize.CurrentAnimationState);
        Assert.Equal(PopupAnimationState.Hidden, week.CurrentAnimationState);
    }

    [Fact]
    public void A_popup_without_items_completes_on_the_next_tween_update()
    {
        var control = new GameObject("empty").AddComponent<PopupAnimationControl>();
        var done = 0;
        // Stopping game time shows that the completion depends on the tween update alone.
        Time.TimeScale = 0f;
        control.StartShow(true, null, () => done++);
        // Even with nothing to animate, an animated show does not complete inside the call. A
        // caller can therefore rely on the callback coming later, unlike with a show without
        // animation.
        Assert.Equal(0, done);
        Assert.Equal(PopupAnimationState.Showing, control.CurrentAnimationState);
        game.RunFrames(1);
        Assert.Equal(1, done);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Items_on_inactive_objects_are_left_out_of_the_list()
    {
        var root = new GameObject("popup");
        var on = new GameObject("on");
        on.Transform.SetParent(root.Transform);
        on.AddComponent<PopupItemScale>();
        var off = new GameObject("off");
        off.Transform.SetParent(root.Transform);
        off.AddComponent<PopupItemScale>();
        // Must come before the control is added, since the list is gathered at that point.
        off.SetActive(false);
        var control = root.AddComponent<PopupAnimationControl>();
        Assert.Single(control.popupItemList);
        Assert.Same(on, control.popupItemList[0].GameObject);
    }

    [Fact]
    public void The_coin_flight_lands_once_while_paused_and_clears_itself()
    {
        var manager = UIManager.Instance!;
        var canvas = manager.sharedCanvas!.rectTransform!;
        var from = UiObjects.CreateChild(canvas, "from", new Vector2(0.5f, 0.3f), new Vector2(10f, 10f), Vector2.Zero);
        var to = UiObjects.CreateChild(canvas, "to", new Vector2(0.1f, 0.9f), new Vector2(10f, 10f), Vector2.Zero);
        var landed = 0;
        Time.TimeScale = 0f;
        manager.PlayCoinFX(from.Transform, to.Transform, () => landed++);
        var placement = manager.uiEffect!.uiEffectPlacement!;
        game.RunFrames(1);
        // One frame after the start, the flight has put a single child under the placement object.
        Assert.Equal(1, placement.Transform.ChildCount);

        game.RunSeconds(2f);
        // Two seconds of frames are enough for the flight to land although game time stands still.
        // The callback has run once and the flying object is gone.
        Assert.Equal(1, landed);
        Assert.Equal(0, placement.Transform.ChildCount);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_popup_table_has_a_record_for_every_popup()
    {
        var table = PopupTable.Table;
        // Walks the enum and not the table, so a popup id without a record is found and named in
        // the message.
        foreach (var id in Enum.GetValues<PopupId>())
        {
            if (id == PopupId.None)
            {
                continue;
            }

            var record = table.GetResourceData(id);
            Assert.True(record is not null, $"no record for {id}");
            Assert.False(string.IsNullOrEmpty(record!.GetPrefab()), $"no template named for {id}");
        }

        // None is counted too, so 42 members mean 41 popups. A new popup id has to come with a
        // change to these numbers.
        Assert.Equal(42, Enum.GetValues<PopupId>().Length);
        Assert.Equal(41, (int)PopupId.DrumChainPopup);
        Assert.IsType<InGamePopupData>(table.GetResourceData(PopupId.ButtonInput));
    }

    [Fact]
    public void The_loading_cover_shows_and_hides_as_a_plain_popup()
    {
        var popup = UIManager.Instance!.GetPopup(PopupId.LoadingNormal);
        Assert.NotNull(popup);
        // Compares the exact type, so a subclass of BasePopup would fail here.
        Assert.Equal(typeof(BasePopup), popup!.GetType());
        popup.Show();
        game.RunSeconds(0.6f);
        Assert.True(popup.IsInteractable);
        popup.Hide();
        game.RunSeconds(0.6f);
        // Hiding also ends the popup's life, so a caller must not keep using this reference
        // afterwards.
        Assert.False(popup.IsAlive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Stacking_the_ui_camera_onto_a_scene_camera_happens_once()
    {
        var manager = UIManager.Instance!;
        var cam = new GameObject("Main Camera").AddComponent<Engine.Rendering.Camera>();
        manager.StackCamera(cam);
        // The second call must leave the stack as it is, with one entry for the UI camera.
        manager.StackCamera(cam);
        Assert.Single(cam.Stack);
        Assert.Same(manager.uiCam, cam.Stack[0]);
        Assert.Equal(Engine.Rendering.CameraRenderType.Overlay, manager.uiCam!.RenderType);
    }

    [Theory]
    [InlineData(0, "Base")]
    [InlineData(1, "Base")]
    [InlineData(2, "Vertical")]
    public void A_round_popup_takes_its_vertical_layout_for_a_vertical_minigame(int minigame, string expected)
    {
        var record = new InGamePopupData { id = PopupId.ButtonInput, basePopupPrefab = "Base", verticalBasePopupPrefab = "Vertical" };
        // GetPrefab takes no argument and depends on the minigame chosen in the GameManager, so
        // this has to be set first. Values 0 and 1 give "Base" and 2 gives "Vertical".
        PocketParty.Game.Core.Flow.GameManager.Instance!.chosenGameId = (PocketParty.Game.Core.Ids.MinigameId)minigame;
        Assert.Equal(expected, record.GetPrefab());
    }

    [Fact]
    public void Move_and_scale_items_slide_and_grow_from_their_hidden_values_on_real_time()
    {
        var canvas = UIManager.Instance!.sharedCanvas!.rectTransform!;
        var rect = UiObjects.CreateChild(canvas, "sliding", new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        var move = rect.GameObject.AddComponent<PopupItemMove>();
        move.showPos = new Vector3(0f, 50f, 0f);
        move.hidePos = new Vector3(0f, -450f, 0f);
        // A linear slide makes the position partway through easy to predict.
        move.easeShow = Engine.Tweens.Ease.Linear;
        var scale = rect.GameObject.AddComponent<PopupItemScale>();
        scale.hideScale = new Vector3(0.5f, 0.5f, 1f);
        scale.delayShow = 0.1f;
        var control = rect.GameObject.AddComponent<PopupAnimationControl>();
        Assert.Equal(2, control.popupItemList.Count);
        Time.TimeScale = 0f;

        control.StartShow(true, null, null);
        // Both items stand at their hidden values at once, including the scale whose delay has not
        // yet passed.
        Assert.Equal(new Vector2(0f, -450f), rect.AnchoredPosition);
        Assert.Equal(0.5f, rect.Transform.LocalScale.X);
        // The slide is under way while the scale still waits out its delay.
        game.RunSeconds(0.05f);
        // The slide covers 500 units, from -450 to 50. After 0.05 s it must have done between 50
        // and 120 of them, while the scale waits until 0.1 s and is still at 0.5.
        Assert.InRange(rect.AnchoredPosition.Y, -400f, -330f);
        Assert.Equal(0.5f, rect.Transform.LocalScale.X, 3);
        game.RunSeconds(0.5f);
        Assert.Equal(new Vector2(0f, 50f), rect.AnchoredPosition);
        Assert.Equal(1f, rect.Transform.LocalScale.X, 3);
        Assert.Equal(PopupAnimationState.Showed, control.CurrentAnimationState);
        Time.TimeScale = 1f;
    }
}
