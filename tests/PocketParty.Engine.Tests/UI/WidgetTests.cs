/*
 * Drives toggles, sliders, dropdowns, input fields and scroll views the way a player would, and
 * reads the draw list and the log for what can't be seen on a widget. Each test builds its widgets
 * on a canvas, runs a frame so that they have screen positions, then injects fingers, text or keys
 * and runs further frames before asserting. Layout is given in canvas units but fingers and quads
 * are in screen pixels, at two units per pixel, with screen Y growing downwards. Listeners append
 * to lists, so the tests also check how often an event fires.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Toggles_flip_on_tap_and_a_group_keeps_one_on()
    {
        var canvas = UiTestKit.Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var img = UiTestKit.Box(canvas, "T" + i, new(0.2f + (0.3f * i), 0.5f), new(200, 200), Vector2.Zero);
            var check = UiTestKit.Box(img, "Check", new(0.5f, 0.5f), new(100, 100), Vector2.Zero);
            // The check mark lies over the middle of the toggle, where the tap lands, so it must
            // not take the tap itself.
            check.RaycastTarget = false;
            var t = img.GameObject.AddComponent<Toggle>();
            t.Graphic = check;
            // A for loop has one i shared by all closures; without this copy every listener would
            // report index 3.
            var k = i;
            t.OnValueChanged.AddListener(v => changes.Add($"{k}:{v}"));
            toggles[i] = t;
        }

        // Switched on before the toggles join the group, so the group starts out with exactly one
        // on.
        toggles[0].IsOn = true;
        foreach (var t in toggles)
        {
            t.Group = group;
        }

        f.Frames(1);
        changes.Clear();
        UiTestKit.Tap(f, toggles[2].RectTransform.ScreenCenter);
        Assert.False(toggles[0].IsOn);
        Assert.True(toggles[2].IsOn);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[2].Graphic!.Enabled);
        // Sorted, so the test doesn't depend on whether the off or the on event comes first.
        Assert.Equal(["0:False", "2:True"], changes.OrderBy(c => c).ToArray());

        // Tapping the one that is on leaves it on: the group does not allow none.
        UiTestKit.Tap(f, toggles[2].RectTransform.ScreenCenter);
        Assert.True(toggles[2].IsOn);

        // Without a group a toggle may be tapped off again, unlike the one above.
        var free = UiTestKit.Box(canvas, "Free", new(0.5f, 0.2f), new(200, 200), Vector2.Zero).GameObject.AddComponent<Toggle>();
        f.Frames(1);
        UiTestKit.Tap(f, free.RectTransform.ScreenCenter);
        Assert.True(free.IsOn);
        UiTestKit.Tap(f, free.RectTransform.ScreenCenter);
        Assert.False(free.IsOn);
        free.SetIsOnWithoutNotify(true);
        Assert.True(free.IsOn);
    }

    [Fact]
    public void A_slider_follows_press_and_drag_and_clamps_to_its_range()
    {
        var canvas = UiTestKit.Canvas();
        var track = UiTestKit.Box(canvas, "Slider", new(0.5f, 0.5f), new(800, 100), Vector2.Zero);
        var fill = UiObjects.CreateChild(track, "Fill");
        // The fill lies on the track, so it must let presses through to the slider.
        fill.GameObject.AddComponent<Image>().RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        f.Frames(1);

        // The track spans 800 units = 400 px, from x 70 to 470.
        UiTestKit.Down(f, 1, new Vector2(170, 480));
        f.Frames(1);
        // (170 - 70) / 400 = 0.25 of the track, which is 2.5 in the range 0 to 10; the fill's
        // right anchor takes the same share.
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.Equal(0.25f, fill.AnchorMax.X, 3);

        UiTestKit.Down(f, 1, new Vector2(370, 480));
        f.Frames(1);
        Assert.Equal(7.5f, slider.Value, 3);

        // 60 px past the right end of the track at 470: the drag still counts, but the value stops
        // at 10.
        UiTestKit.Down(f, 1, new Vector2(530, 480));
        f.Frames(1);
        Assert.Equal(10f, slider.Value);
        UiTestKit.Up(f, 1, new Vector2(530, 480));
        f.Frames(1);

        // Values set from code go through the same rules: 3.4 rounds to 3 and -5 clamps to 0.
        slider.WholeNumbers = true;
        slider.Value = 3.4f;
        Assert.Equal(3f, slider.Value);
        slider.Value = -5f;
        Assert.Equal(0f, slider.Value);
        // Listeners receive the value after clamping and rounding. Turning on WholeNumbers at 10
        // and lifting the finger add no entries.
        Assert.Equal([2.5f, 7.5f, 10f, 3f, 0f], values);
    }

    [Fact]
    public void A_dropdown_opens_a_list_chooses_an_option_and_closes_on_a_tap_outside()
    {
        var canvas = UiTestKit.Canvas();
        var box = UiTestKit.Box(canvas, "Dropdown", new(0.5f, 0.7f), new(600, 120), Vector2.Zero);
        var caption = UiObjects.CreateChild(box, "Label").GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.AddOptions(["English", "Français", "Deutsch"]);
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        f.Frames(1);
        // Adding options shows the first one in the caption without reporting a choice, as the
        // final check on chosen confirms.
        Assert.Equal("English", caption.Value);

        UiTestKit.Tap(f, box.RectTransform.ScreenCenter);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Items.Count);
        // Read while the list is open, since the items belong to the opened list. A larger Y is
        // lower on the screen.
        var second = dropdown.Items[1].RectTransform.ScreenCenter;
        Assert.True(second.Y > box.RectTransform.ScreenRect.YMax, "the list opens below the dropdown");
        UiTestKit.Tap(f, second);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Français", caption.Value);

        UiTestKit.Tap(f, box.RectTransform.ScreenCenter);
        Assert.True(dropdown.IsExpanded);
        // The corner lies outside both the dropdown and its list, so the tap closes it and chooses
        // nothing.
        UiTestKit.Tap(f, new Vector2(10, 10));
        f.Frames(1);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);
    }

    [Fact]
    public void An_input_field_takes_typed_text_within_its_limit_and_ends_on_enter_or_a_tap_elsewhere()
    {
        var canvas = UiTestKit.Canvas();
        var box = UiTestKit.Box(canvas, "Name", new(0.5f, 0.5f), new(600, 120), Vector2.Zero);
        var label = UiObjects.CreateChild(box, "Text").GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        var placeholder = UiObjects.CreateChild(box, "Placeholder").GameObject.AddComponent<PocketParty.Engine.UI.Text>();
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 8;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        f.Frames(1);
        Assert.True(placeholder.Enabled);

        // Typed before the field has focus, this text must be dropped and not kept for when focus
        // comes.
        f.Context.Input.AddTypedText("ignored");
        f.Frames(1);
        Assert.Equal(string.Empty, field.Value);

        UiTestKit.Tap(f, box.RectTransform.ScreenCenter);
        Assert.True(field.IsFocused);
        // The line break is removed first, leaving "Player 12345", and the limit of 8 then cuts it
        // to "Player 1". The whole batch raises one change.
        f.Context.Input.AddTypedText("Player\n 12345");
        f.Frames(1);
        Assert.Equal("Player 1", field.Value);
        f.Context.Input.InjectKey(Key.Backspace, true);
        f.Frames(1);
        // Released in a later frame than the press, so the key is not still held when the next one
        // goes down.
        f.Context.Input.InjectKey(Key.Backspace, false);
        f.Frames(1);
        Assert.Equal("Player ", field.Value);
        f.Context.Input.InjectKey(Key.Enter, true);
        f.Frames(1);
        f.Context.Input.InjectKey(Key.Enter, false);
        Assert.False(field.IsFocused);
        Assert.Equal(["Player "], ends);
        Assert.Equal(["Player 1", "Player "], changes);

        // Focusing again and tapping elsewhere ends a second edit, which is reported although the
        // text did not change.
        UiTestKit.Tap(f, box.RectTransform.ScreenCenter);
        UiTestKit.Tap(f, new Vector2(10, 10));
        Assert.False(field.IsFocused);
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void A_scroll_view_drags_glides_and_stops_at_its_ends_while_taps_still_reach_its_buttons()
    {
        var canvas = UiTestKit.Canvas();
        var view = UiTestKit.Box(canvas, "Scroll", new(0.5f, 0.5f), new(600, 800), Vector2.Zero);
        view.GameObject.AddComponent<RectMask>();
        // Anchor and pivot at the top centre make a Y of 0 the top end; 2400 units of content in
        // an 800-unit view leave 1600 to scroll.
        var content = UiObjects.CreateChild(view, "Content").Place(new(0.5f, 1f), new(600, 2400), Vector2.Zero, new(0.5f, 1f));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var clicks = 0;
        var first = UiTestKit.Button(content, "Row0", new(0.5f, 1f), new(500, 150), new(0, -100));
        first.OnClick.AddListener(() => clicks++);
        f.Frames(1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        UiTestKit.Tap(f, first.RectTransform.ScreenCenter);
        Assert.Equal(1, clicks);

        // Drag up by 100 px (200 units): the content follows the finger.
        var start = new Vector2(270, 600);
        UiTestKit.Down(f, 2, start);
        f.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            UiTestKit.Down(f, 2, start - new Vector2(0, 10 * i));
            f.Frames(1);
        }

        // Scrolling towards the end raises the content, so its Y grows: 100 px of finger is 200
        // units.
        Assert.Equal(200f, content.AnchoredPosition.Y, 1);
        UiTestKit.Up(f, 2, start - new Vector2(0, 100));
        f.Frames(1);
        Assert.True(scroll.Velocity.Y > 0f, "it keeps gliding after the finger lifts");
        var afterRelease = content.AnchoredPosition.Y;
        f.Frames(30);
        Assert.True(content.AnchoredPosition.Y > afterRelease);
        f.Frames(300);
        // Compared without a tolerance: the glide has to come to a full stop, not merely fade.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(0, clicks - 1);

        // Dragging far down pins it at the top end.
        UiTestKit.Down(f, 3, start);
        f.Frames(1);
        // Twenty steps of 40 px make 800 px, or 1600 units. That is the full scroll range, so the
        // top is reached wherever the glide ended.
        for (var i = 1; i <= 20; i++)
        {
            UiTestKit.Down(f, 3, start + new Vector2(0, 40 * i));
            f.Frames(1);
        }

        UiTestKit.Up(f, 3, start + new Vector2(0, 800));
        f.Frames(5);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // Position 1 is the top and 0 the bottom, where the content sits 2400 - 800 = 1600 units
        // up.
        scroll.VerticalNormalizedPosition = 0f;
        f.Frames(1);
        Assert.Equal(1600f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_hierarchy_into_the_draw_list()
    {
        var canvas = UiTestKit.Canvas();
        var panel = UiTestKit.Box(canvas, "Panel", new(0.5f, 0.5f), new(400, 400), Vector2.Zero);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = UiTestKit.Box(panel, "Inner", new(0.5f, 0.5f), new(100, 100), Vector2.Zero);
        inner.Color = new Color(1f, 0f, 0f, 0.8f);
        f.Frames(1);
        var list = UiSystem.For(f.Context).DrawList;
        // One quad for each image, the parent first so that the child is drawn over it.
        Assert.Equal(2, list.Count);
        Assert.Equal(0.5f, list.Quads[0].Color.a, 3);
        // The child's own 0.8 times the group's 0.5; the panel above is dimmed by the group on its
        // own object too.
        Assert.Equal(0.4f, list.Quads[1].Color.a, 3);

        group.Alpha = 0f;
        f.Frames(1);
        // The list fetched earlier is read again here, as it is refilled each frame; a fully
        // transparent group adds no quads at all.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Radial_fill_covers_the_share_of_the_rect_it_is_asked_for()
    {
        var canvas = UiTestKit.Canvas();
        var dial = UiTestKit.Box(canvas, "Dial", new(0.5f, 0.5f), new(400, 400), Vector2.Zero);
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        // Fetched once before the loop; every frame run below rebuilds its contents for the new
        // fill amount.
        var list = UiSystem.For(f.Context).DrawList;
        // Sweeps that end at a corner or an edge midpoint cover exactly that share of a square.
        foreach (var amount in new[] { 0.125f, 0.25f, 0.5f, 0.625f, 0.875f, 1f })
        {
            dial.FillAmount = amount;
            f.Frames(1);
            var area = 0f;
            foreach (var q in list.Quads)
            {
                // Each quad is split along its P0-P2 diagonal. A quad with two equal corners adds
                // one triangle, as the other has no area.
                area += TriangleArea(q.P0, q.P1, q.P2) + TriangleArea(q.P0, q.P2, q.P3);
            }

            // The 400-unit dial is 200 px wide. An eighth, for example, is the triangle from the
            // centre to an edge midpoint and a corner: 100 * 100 / 2 = 5000 = 40000 * 0.125.
            Assert.Equal(200f * 200f * amount, area, 0);
        }

        dial.FillAmount = 0f;
        f.Frames(1);
        Assert.Equal(0, list.Count);
    }

    /// <summary>
    /// Half the cross product of two edges; the absolute value makes the result the same for either
    /// winding.
    /// </summary>
    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;

    [Fact]
    public void A_second_graphic_on_one_object_is_reported_where_it_was_built_and_a_child_label_is_fine()
    {
        var canvas = UiTestKit.Canvas();
        var tile = Template.Of("Tile", go =>
        {
            UiObjects.RectOf(go).SizeDelta = new Vector2(200f, 200f);
            go.AddComponent<Image>();
            // This label goes onto the tile itself, which already has an Image, and causes the one
            // expected error.
            UiKit.Label(UiObjects.RectOf(go), "A", 40f, Color.White);
            // Given a name, the label goes onto a child object instead, so it adds no second
            // error.
            UiKit.Label(go.Transform, "Caption", "B", 40f, Color.White);
        });
        GameObject.Instantiate(tile, Vector3.Zero, Quaternion.Identity, canvas.Transform);
        f.Frames(1);
        var errors = f.Logs.AtLeast(Diagnostics.LogLevel.Error);
        Assert.Single(errors);
        Assert.Contains("Tile already draws a Image", errors[0].Text);
    }
}
