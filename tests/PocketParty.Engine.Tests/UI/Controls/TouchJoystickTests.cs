/*
 * Tests an on-screen stick that turns a finger's offset from its centre, or four direction keys,
 * into a vector no longer than one. Stick builds a 300-unit base with a knob, and At turns an
 * offset in the stick's units into the window pixel to touch. Repeating UiTestKit.Down with the
 * same finger id moves that finger, and a frame must pass before the value is read. Fingers and
 * keys are both injected through the fixture, so they can be mixed in one frame.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Engine.Tests.UI.Controls;

[Collection(EngineCollection.Name)]
public sealed class TouchJoystickTests : IDisposable
{
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private static TouchJoystick Stick(Canvas canvas, int index, Vector2 anchor)
    {
        var rect = UiObjects.CreateChild(canvas, $"Stick{index}", anchor, new Vector2(300f, 300f), Vector2.Zero);
        rect.GameObject.AddComponent<Image>();
        // The knob is centred on the base, so its anchored position is the pull itself: zero at
        // rest and 90 at the rim.
        var knob = UiObjects.CreateChild(rect, "Knob", new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), Vector2.Zero);
        var stick = rect.GameObject.AddComponent<TouchJoystick>();
        stick.Handle = knob;
        // ForIndex gives null outside 0 to 3; such a stick would have no keys.
        stick.Keys = JoystickKeys.ForIndex(index);
        return stick;
    }

    /// <summary>A window pixel at an offset from the stick's centre given in the stick's local units (Y up).</summary>
    private static Vector2 At(TouchJoystick stick, Vector2 local)
    {
        // Measures from the centre of the rect and not from its pivot, so the offset means the
        // same wherever the pivot lies.
        var rect = UiObjects.RectOf(stick.GameObject);
        return rect.LocalToScreen(rect.Rect.Center + local);
    }

    [Fact]
    public void A_finger_pulls_the_value_up_to_the_rim_and_letting_go_rests_it_at_zero()
    {
        var stick = Stick(UiTestKit.Canvas(), 0, new Vector2(0.5f, 0.5f));
        var seen = new List<Vector2>();
        stick.OnValueChanged.AddListener(seen.Add);
        f.Frames(1);

        // Touching the exact centre holds the stick without giving it a direction, so held and
        // non-zero are separate things.
        UiTestKit.Down(f, 1, At(stick, Vector2.Zero));
        f.Frames(1);
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Value);

        // Half the reach (reach = 150 * 0.6 = 90) to the right: well before the drag threshold, the stick answers.
        UiTestKit.Down(f, 1, At(stick, new Vector2(45f, 0f)));
        f.Frames(1);
        Assert.Equal(0.5f, stick.Value.X, 2);
        Assert.Equal(0f, stick.Value.Y, 2);

        // Far above the base: clamped to length one, pointing up.
        UiTestKit.Down(f, 1, At(stick, new Vector2(0f, 400f)));
        f.Frames(1);
        Assert.Equal(1f, stick.Value.Length(), 3);
        Assert.True(stick.Value.Y > 0.99f);
        Assert.Equal(90f, stick.Handle!.AnchoredPosition.Y, 1);

        // Release is reported far outside the base and still reaches the stick that the finger
        // started on. Value and knob both return to zero, and the last value raised is zero, so a
        // listener that only follows events also stops.
        UiTestKit.Up(f, 1, At(stick, new Vector2(0f, 400f)));
        f.Frames(2);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        Assert.Equal(Vector2.Zero, seen[^1]);
    }

    [Fact]
    public void Init_lets_go_and_raises_zero_once_and_a_switched_off_stick_ignores_fingers_and_keys()
    {
        var stick = Stick(UiTestKit.Canvas(), 0, new Vector2(0.5f, 0.5f));
        var seen = new List<Vector2>();
        stick.OnValueChanged.AddListener(seen.Add);
        f.Frames(1);
        UiTestKit.Down(f, 1, At(stick, Vector2.Zero));
        f.Frames(1);
        // 200 units left is beyond the reach of 90, so x is held at -1.
        UiTestKit.Down(f, 1, At(stick, new Vector2(-200f, 0f)));
        f.Frames(1);
        Assert.Equal(-1f, stick.Value.X, 3);

        // Drops the values raised by the pull, so that what Init raises can be counted alone.
        seen.Clear();
        stick.Init();
        Assert.Equal([Vector2.Zero], seen);
        // The value is already zero, so a second Init has no change to tell and raises nothing.
        stick.Init();
        Assert.Single(seen);
        Assert.False(stick.IsHeld);

        // The finger is still down after Init let go of the stick. Lifting it raises nothing more,
        // as the single entry checked at the end confirms.
        UiTestKit.Up(f, 1, Vector2.Zero);
        f.Frames(1);
        stick.Interactable = false;
        // W is the up key of index 0, so this stick would answer both the key and the finger if it
        // were switched on.
        f.Context.Input.InjectKey(Key.W, true);
        UiTestKit.Down(f, 2, At(stick, new Vector2(0f, 200f)));
        f.Frames(3);
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Single(seen);
    }

    [Theory]
    [InlineData(0, Key.W, Key.A, Key.S, Key.D, "WASD")]
    [InlineData(1, Key.I, Key.J, Key.K, Key.L, "IJKL")]
    [InlineData(2, Key.Up, Key.Left, Key.Down, Key.Right, "ARROWS")]
    [InlineData(3, Key.Keypad8, Key.Keypad4, Key.Keypad5, Key.Keypad6, "NUM 8456")]
    public void Each_stick_has_its_own_four_keys(int index, Key up, Key left, Key down, Key right, string caption)
    {
        var stick = Stick(UiTestKit.Canvas(), index, new Vector2(0.5f, 0.5f));
        Assert.Equal(caption, stick.Keys!.Value.Caption);
        f.Frames(1);

        f.Context.Input.InjectKey(up, true);
        f.Frames(1);
        Assert.Equal(new Vector2(0f, 1f), stick.Value);

        // Two keys together are scaled back to length one: each part is 1 / sqrt(2), about 0.707,
        // hence the bound of 0.7. Otherwise a diagonal would be about 1.41 long and faster than a
        // straight push.
        f.Context.Input.InjectKey(right, true);
        f.Frames(1);
        Assert.Equal(1f, stick.Value.Length(), 4);
        Assert.True(stick.Value.X > 0.7f && stick.Value.Y > 0.7f);

        // Both releases and the new key fall in the same frame, so the value goes straight from
        // the diagonal to down with nothing left over from before.
        f.Context.Input.InjectKey(up, false);
        f.Context.Input.InjectKey(right, false);
        f.Context.Input.InjectKey(down, true);
        f.Frames(1);
        Assert.Equal(new Vector2(0f, -1f), stick.Value);

        f.Context.Input.InjectKey(down, false);
        f.Context.Input.InjectKey(left, true);
        f.Frames(1);
        Assert.Equal(new Vector2(-1f, 0f), stick.Value);

        f.Context.Input.InjectKey(left, false);
        f.Frames(1);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void Beyond_the_fourth_stick_there_are_no_keys()
    {
        // Tests just outside both ends of the range 0 to 3; the result is null and not an
        // exception.
        Assert.Null(JoystickKeys.ForIndex(4));
        Assert.Null(JoystickKeys.ForIndex(-1));
    }

    [Fact]
    public void Four_people_steer_four_sticks_at_once_by_finger_and_by_key()
    {
        // With anchors at the quarter points the centres are 540 units apart across and 960 up, so
        // bases 300 wide do not overlap.
        var canvas = UiTestKit.Canvas();
        var sticks = new[]
        {
            Stick(canvas, 0, new Vector2(0.25f, 0.75f)),
            Stick(canvas, 1, new Vector2(0.75f, 0.75f)),
            Stick(canvas, 2, new Vector2(0.25f, 0.25f)),
            Stick(canvas, 3, new Vector2(0.75f, 0.25f)),
        };
        f.Frames(1);

        // Sticks 0 and 1 by fingers 1 and 2, pulling opposite ways; sticks 2 and 3 by their keys.
        UiTestKit.Down(f, 1, At(sticks[0], Vector2.Zero));
        UiTestKit.Down(f, 2, At(sticks[1], Vector2.Zero));
        f.Frames(1);
        // The fingers end 300 units from their centres, outside the 150-unit half width of the
        // base. Each stick keeps following the finger that pressed it, even when that finger is no
        // longer over it.
        UiTestKit.Down(f, 1, At(sticks[0], new Vector2(300f, 0f)));
        UiTestKit.Down(f, 2, At(sticks[1], new Vector2(-300f, 0f)));
        f.Context.Input.InjectKey(Key.Up, true);
        f.Context.Input.InjectKey(Key.Keypad5, true);
        f.Frames(1);

        // Finger values pass through pixel conversion and are rounded before comparing; key values
        // are exact and compared directly.
        Assert.Equal(new Vector2(1f, 0f), Round(sticks[0].Value));
        Assert.Equal(new Vector2(-1f, 0f), Round(sticks[1].Value));
        Assert.Equal(new Vector2(0f, 1f), sticks[2].Value);
        Assert.Equal(new Vector2(0f, -1f), sticks[3].Value);

        // One finger lifting leaves the others alone; a held stick ignores a second finger.
        UiTestKit.Up(f, 1, At(sticks[0], new Vector2(300f, 0f)));
        // Finger 3 lands on stick 1 pulling upwards while finger 2 still holds it to the left. The
        // value stays (-1, 0), so the first finger keeps the stick.
        UiTestKit.Down(f, 3, At(sticks[1], new Vector2(0f, 100f)));
        f.Frames(1);
        Assert.Equal(Vector2.Zero, sticks[0].Value);
        Assert.Equal(new Vector2(-1f, 0f), Round(sticks[1].Value));
        Assert.Equal(new Vector2(0f, 1f), sticks[2].Value);
    }

    /// <summary>
    /// Three decimals are enough to hide float error without hiding a wrong direction.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
