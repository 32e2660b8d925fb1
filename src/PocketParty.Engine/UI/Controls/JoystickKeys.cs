using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI.Controls;

/// <summary>
/// The keyboard stand-ins of the on-screen joysticks by control index, spread over the keyboard so that four people
/// can steer at once: WASD on the left, IJKL in the middle, the arrows and the number pad on the right.
/// </summary>
public static class JoystickKeys
{
    private static readonly JoystickKeySet[] Sets =
    [
        new(Key.W, Key.A, Key.S, Key.D, "WASD"),
        new(Key.I, Key.J, Key.K, Key.L, "IJKL"),
        new(Key.Up, Key.Left, Key.Down, Key.Right, "ARROWS"),
        new(Key.Keypad8, Key.Keypad4, Key.Keypad5, Key.Keypad6, "NUM 8456"),
    ];

    public static int Count => Sets.Length;

    /// <summary>The keys of joystick <paramref name="index"/>; none beyond the fourth.</summary>
    public static JoystickKeySet? ForIndex(int index) => index >= 0 && index < Sets.Length ? Sets[index] : null;
}
