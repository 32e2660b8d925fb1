/*
 * Exercises a button that fires when the press begins, by finger or by its bound key. Buttons
 * builds a row of them on a test canvas, and the tests then inject touches and keys through the
 * fixture and advance frames, since input takes effect as frames pass. Listeners count presses,
 * and State is compared alongside.
 */
using PocketParty.Engine.Input;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Engine.Tests.UI.Controls;

[Collection(EngineCollection.Name)]
public sealed class PressButtonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own engine,
    /// which Dispose tears down.
    /// </summary>
    private readonly EngineFixture f = new();

    public void Dispose() => f.Dispose();

    private PressButton[] Buttons(int count)
    {
        var canvas = UiTestKit.Canvas();
        var buttons = new PressButton[count];
        for (var i = 0; i < count; i++)
        {
            // The anchors are a quarter of the width apart: 0.125, 0.375, 0.625 and 0.875. On the
            // 1080-unit canvas that is 270 units between centres, so buttons 200 wide do not
            // overlap and a touch at one centre cannot hit its neighbour.
            var image = UiTestKit.Box(canvas, "P" + i, new(0.125f + (0.25f * i), 0.2f), new(200, 200), Vector2.Zero);
            buttons[i] = image.GameObject.AddComponent<PressButton>();
            buttons[i].BindingKey = ControlKeys.ButtonKey(i);
        }

        f.Frames(1);
        return buttons;
    }

    private static Vector2 At(PressButton b) => UiObjects.RectOf(b.GameObject).ScreenCenter;

    [Fact]
    public void A_press_fires_once_when_it_begins_and_not_again_while_held_by_finger_or_key()
    {
        var b = Buttons(1)[0];
        var presses = 0;
        b.OnPress.AddListener(() => presses++);

        UiTestKit.Down(f, 3, At(b));
        f.Frames(5);
        Assert.Equal(1, presses);
        Assert.Equal(PressButtonState.Pressed, b.State);
        UiTestKit.Up(f, 3, At(b));
        f.Frames(2);
        Assert.Equal(PressButtonState.Idle, b.State);

        // Q is the key of index 0, the one button in this test. It stays down for five frames and
        // adds a single press, taking the count from 1 to 2.
        f.Context.Input.InjectKey(Key.Q, true);
        f.Frames(5);
        Assert.Equal(2, presses);
        f.Context.Input.InjectKey(Key.Q, false);
        // The release needs a frame of its own; going up and down again within one frame would
        // leave no separate release for the button to see.
        f.Frames(1);
        f.Context.Input.InjectKey(Key.Q, true);
        f.Frames(1);
        Assert.Equal(3, presses);
        f.Context.Input.InjectKey(Key.Q, false);
        f.Frames(1);
    }

    [Fact]
    public void A_disabled_button_ignores_touches_and_its_key_and_idles_again_when_enabled()
    {
        var b = Buttons(1)[0];
        var presses = 0;
        b.OnPress.AddListener(() => presses++);
        b.SetInteractable(false);
        Assert.Equal(PressButtonState.Disabled, b.State);

        // Finger and key both go down and up while the button is disabled, so neither is still
        // held when it is enabled and the state can be Idle at once.
        UiTestKit.Down(f, 3, At(b));
        f.Context.Input.InjectKey(Key.Q, true);
        f.Frames(3);
        UiTestKit.Up(f, 3, At(b));
        f.Context.Input.InjectKey(Key.Q, false);
        f.Frames(2);
        Assert.Equal(0, presses);

        b.SetInteractable(true);
        Assert.Equal(PressButtonState.Idle, b.State);
        // A fresh press with a new finger id shows that the button reacts again.
        UiTestKit.Down(f, 4, At(b));
        f.Frames(1);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Four_people_pressing_at_once_are_four_independent_presses()
    {
        var buttons = Buttons(4);
        var presses = new int[4];
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy each listener
            // would use i after the loop, which is 4 and outside the array.
            var k = i;
            buttons[i].OnPress.AddListener(() => presses[k]++);
        }

        // Two by finger, two by key, all in the same frame.
        UiTestKit.Down(f, 10, At(buttons[0]));
        UiTestKit.Down(f, 11, At(buttons[1]));
        // Z and M belong to indexes 2 and 3, the two buttons no finger touches.
        f.Context.Input.InjectKey(Key.Z, true);
        f.Context.Input.InjectKey(Key.M, true);
        f.Frames(1);
        Assert.Equal([1, 1, 1, 1], presses);
        Assert.All(buttons, b => Assert.Equal(PressButtonState.Pressed, b.State));

        // Releasing one does not touch the others; pressing it again counts for it alone.
        UiTestKit.Up(f, 10, At(buttons[0]));
        f.Frames(1);
        // The same button is pressed by a new finger id while the other three are still held, so
        // only its count goes to 2.
        UiTestKit.Down(f, 12, At(buttons[0]));
        f.Frames(1);
        Assert.Equal([2, 1, 1, 1], presses);
    }

    [Theory]
    [InlineData(0, Key.Q)]
    [InlineData(1, Key.P)]
    [InlineData(2, Key.Z)]
    [InlineData(3, Key.M)]
    public void Each_control_index_has_its_own_key_far_from_the_others(int index, Key key)
    {
        Assert.Equal(key, ControlKeys.ButtonKey(index));
        // Index 4 is just past the last control and has no key; callers get null instead of an
        // exception.
        Assert.Null(ControlKeys.ButtonKey(4));
        Assert.Equal(key.ToString(), ControlKeys.Label(key));
    }
}
