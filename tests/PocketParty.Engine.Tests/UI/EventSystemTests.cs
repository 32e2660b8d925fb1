/*
 * Covers how touches find their target and which pointer events result. Tests lay out boxes and
 * buttons on test canvases, run a frame so the layout and hit order are current, then inject
 * fingers or call Raycast directly. Recorder notes its events in order, so a test can compare the
 * whole sequence and not just counts. Positions are window pixels: the window is 540 x 960 and
 * shows canvas units at half size, so (270, 480) is its centre.
 */
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class EventSystemTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Takes part in the whole pointer, drag and hover set and writes a word for each event. Down,
    /// up and click carry the finger id; drag movements go to a separate list, so order and
    /// distance can be checked apart.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        public List<Vector2> Deltas { get; } = [];

        public void OnPointerDown(PointerEventData e) => Events.Add($"down{e.PointerId}");

        public void OnPointerUp(PointerEventData e) => Events.Add($"up{e.PointerId}");

        public void OnPointerClick(PointerEventData e) => Events.Add($"click{e.PointerId}");

        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            Events.Add("drag");
            Deltas.Add(e.Delta);
        }

        public void OnEndDrag(PointerEventData e) => Events.Add("end");

        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");

        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    }

    [Fact]
    public void Four_fingers_press_four_buttons_at_once()
    {
        var canvas = UiTestKit.Canvas();
        var clicks = new int[4];
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // Copies the index for the listener; the loop variable itself would be 4 by the time a
            // click arrives.
            var k = i;
            buttons[i] = UiTestKit.Button(canvas, "B" + i, new(0.125f + (0.25f * i), 0.2f), new(200, 200), Vector2.Zero);
            buttons[i].OnClick.AddListener(() => clicks[k]++);
        }

        f.Frames(1);
        for (var i = 0; i < 4; i++)
        {
            UiTestKit.Down(f, 10 + i, buttons[i].RectTransform.ScreenCenter);
        }

        f.Frames(2);
        // After two frames all four are held and none has clicked: this kind of button fires on
        // release, and each finger id keeps its own press.
        Assert.All(buttons, b => Assert.True(b.IsPressed));
        Assert.All(clicks, c => Assert.Equal(0, c));

        for (var i = 0; i < 4; i++)
        {
            UiTestKit.Up(f, 10 + i, buttons[i].RectTransform.ScreenCenter);
        }

        f.Frames(1);
        Assert.Equal([1, 1, 1, 1], clicks);
        Assert.All(buttons, b => Assert.False(b.IsPressed));
    }

    [Fact]
    public void The_topmost_target_wins_by_sibling_order_then_canvas_order_and_groups_can_let_pointers_through()
    {
        var back = UiTestKit.Canvas(order: 5, name: "Back");
        var front = UiTestKit.Canvas(order: 1, name: "Front");
        // Lower and Upper cover the same area, so only the sibling order decides: the later child
        // is on top.
        var lower = UiTestKit.Box(back, "Lower", new(0.5f, 0.5f), new(400, 400), Vector2.Zero);
        var upper = UiTestKit.Box(back, "Upper", new(0.5f, 0.5f), new(400, 400), Vector2.Zero);
        var other = UiTestKit.Box(front, "Other", new(0.5f, 0.5f), new(400, 400), Vector2.Zero);
        f.Frames(1);
        var ui = UiSystem.For(f.Context);
        var centre = new Vector2(270, 480);

        // "Back" has the higher sort order, so it is on top of "Front" although made first.
        Assert.Same(upper, ui.Raycast(centre));

        // A box that is no raycast target is passed over, and the search goes on to the one
        // beneath it.
        upper.RaycastTarget = false;
        f.Frames(1);
        Assert.Same(lower, ui.Raycast(centre));

        var group = back.GameObject.AddComponent<CanvasGroup>();
        // The group sits on the canvas object, so it opens the whole Back canvas at once and the
        // hit falls through to the other canvas.
        group.BlocksRaycasts = false;
        f.Frames(1);
        Assert.Same(other, ui.Raycast(centre));

        group.BlocksRaycasts = true;
        // Back blocks again but now sorts below Front (-1 against 1), so Other wins for a
        // different reason than before. The boxes are 200 px wide around the centre, so (5, 5)
        // hits nothing.
        back.SortingOrder = -1;
        f.Frames(1);
        Assert.Same(other, ui.Raycast(centre));
        Assert.Null(ui.Raycast(new Vector2(5, 5)));
    }

    [Fact]
    public void A_mask_clips_what_can_be_hit_and_a_hidden_branch_catches_nothing()
    {
        var canvas = UiTestKit.Canvas();
        var viewport = UiTestKit.Box(canvas, "Viewport", new(0.5f, 0.5f), new(200, 200), Vector2.Zero);
        viewport.GameObject.AddComponent<RectMask>();
        // Keeps the viewport itself from being hit, so a null result outside the mask speaks for
        // the content alone.
        viewport.RaycastTarget = false;
        var content = UiTestKit.Box(viewport, "Content", new(0.5f, 0.5f), new(1000, 200), Vector2.Zero);
        f.Frames(1);
        var ui = UiSystem.For(f.Context);
        Assert.Same(content, ui.Raycast(new Vector2(270, 480)));
        // The content is 500 px wide and reaches x = 520, but the mask ends at 320. The point at
        // 420 is inside the content and still cannot be hit.
        Assert.Null(ui.Raycast(new Vector2(270 + 150, 480)));

        // Switching off the parent is enough; its child is no longer hit although it was not
        // changed itself.
        viewport.GameObject.SetActive(false);
        f.Frames(1);
        Assert.Null(ui.Raycast(new Vector2(270, 480)));
    }

    [Fact]
    public void Drag_reports_the_movement_since_the_last_drag_event_and_cancels_the_click()
    {
        var canvas = UiTestKit.Canvas();
        var box = UiTestKit.Box(canvas, "Box", new(0.5f, 0.5f), new(600, 600), Vector2.Zero);
        var rec = box.GameObject.AddComponent<Recorder>();
        f.Frames(1);
        var p = new Vector2(270, 480);
        UiTestKit.Down(f, 3, p);
        f.Frames(1);
        // Down with an id that is already down moves that finger.
        UiTestKit.Down(f, 3, p + new Vector2(4, 0));
        f.Frames(1); // under the threshold: no drag yet
        UiTestKit.Down(f, 3, p + new Vector2(15, 2));
        f.Frames(1);
        UiTestKit.Down(f, 3, p + new Vector2(25, 2));
        f.Frames(1);
        f.Frames(1); // still: no drag event
        UiTestKit.Up(f, 3, p + new Vector2(25, 2));
        f.Frames(1);

        // The finger lifts over the box, yet there is no click because a drag had begun. Up comes
        // before the end of the drag, and exit comes last since a lifted finger no longer hovers.
        Assert.Equal(["enter", "down3", "begin", "drag", "drag", "up3", "end", "exit"], rec.Events);
        // The first delta is the full (15, 2) from the press point, so the 4 px held back under
        // the threshold are not lost. The second is measured from the first drag event: 25 - 15 =
        // 10.
        Assert.Equal([new Vector2(15, 2), new Vector2(10, 0)], rec.Deltas);
    }

    [Fact]
    public void A_click_needs_the_finger_to_lift_over_the_same_control()
    {
        var canvas = UiTestKit.Canvas();
        var a = UiTestKit.Button(canvas, "A", new(0.25f, 0.5f), new(300, 300), Vector2.Zero);
        var b = UiTestKit.Button(canvas, "B", new(0.75f, 0.5f), new(300, 300), Vector2.Zero);
        var clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        // Adds 100 rather than 1, so a wrong total would show which button was clicked.
        b.OnClick.AddListener(() => clicks += 100);
        f.Frames(1);
        UiTestKit.Down(f, 1, a.RectTransform.ScreenCenter);
        f.Frames(1);
        UiTestKit.Up(f, 1, b.RectTransform.ScreenCenter);
        f.Frames(1);
        Assert.Equal(0, clicks);

        a.Interactable = false;
        UiTestKit.Tap(f, a.RectTransform.ScreenCenter);
        Assert.Equal(0, clicks);

        a.Interactable = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        // The button's own flag is on again here; the group above it alone is enough to stop the
        // click. Setting it back gives the one click counted at the end, and none of the refused
        // taps is made up for.
        group.Interactable = false;
        UiTestKit.Tap(f, a.RectTransform.ScreenCenter);
        Assert.Equal(0, clicks);

        group.Interactable = true;
        UiTestKit.Tap(f, a.RectTransform.ScreenCenter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_decoration_over_a_button_passes_the_press_to_the_button_it_belongs_to()
    {
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button(canvas, "Button", new(0.5f, 0.5f), new(300, 300), Vector2.Zero);
        // The icon is a child of the button and takes the hit, but it has no click handling of its
        // own, so the press goes up to its parent.
        var icon = UiTestKit.Box(button, "Icon", new(0.5f, 0.5f), new(100, 100), Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Frames(1);
        UiTestKit.Tap(f, icon.RectTransform.ScreenCenter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_tap_near_the_edge_still_clicks_though_the_pressed_button_squeezes()
    {
        var canvas = UiTestKit.Canvas();
        var button = UiTestKit.Button(canvas, "Button", new(0.5f, 0.5f), new(300, 300), Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        f.Frames(1);
        // Two pixels inside the left edge, measured before the press shrinks the button.
        var edge = new Vector2(button.RectTransform.ScreenRect.X + 2f, 480f);
        UiTestKit.Down(f, 1, edge);
        f.Frames(20);
        // The button is 150 px wide, so below 0.95 scale each side draws in by more than 3.75 px
        // and the finger is now outside the visible shape. The release still clicks, so the hit
        // area does not shrink with the picture.
        Assert.True(button.RectTransform.VisualScale < 0.95f);
        UiTestKit.Up(f, 1, edge);
        f.Frames(1);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_finger_sliding_between_siblings_exits_one_and_enters_the_other_but_their_parent_keeps_it()
    {
        var canvas = UiTestKit.Canvas();
        var panel = UiTestKit.Box(canvas, "Panel", new(0.5f, 0.5f), new(1000, 400), Vector2.Zero);
        var parent = panel.GameObject.AddComponent<Recorder>();
        var a = UiTestKit.Box(panel, "A", new(0.25f, 0.5f), new(300, 300), Vector2.Zero).GameObject.AddComponent<Recorder>();
        var b = UiTestKit.Box(panel, "B", new(0.75f, 0.5f), new(300, 300), Vector2.Zero).GameObject.AddComponent<Recorder>();
        f.Frames(1);
        var pa = a.GetComponent<RectTransform>()!.ScreenCenter;
        var pb = b.GetComponent<RectTransform>()!.ScreenCenter;
        UiTestKit.Down(f, 4, pa);
        f.Frames(1);
        // Moves from A to B in a single step, 250 px, which is far enough to start a drag as well
        // as change what is hovered.
        UiTestKit.Down(f, 4, pb);
        f.Frames(1);
        UiTestKit.Up(f, 4, pb);
        f.Frames(1);

        // A keeps the finger it was pressed with: it gets the exit first, then the drag and the
        // release, though the finger is over B. B sees hovering only, and the panel stays entered
        // throughout because both boxes are its children.
        Assert.Equal(["enter", "down4", "exit", "begin", "drag", "up4", "end"], a.Events);
        Assert.Equal(["enter", "exit"], b.Events);
        Assert.Equal(["enter", "exit"], parent.Events);
    }
}
