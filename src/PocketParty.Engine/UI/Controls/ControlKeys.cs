using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI.Controls;

/// <summary>
/// The keyboard stand-ins of the per-player controls, by control index, so that four people can share one
/// keyboard: the four keys of the buttons sit in the four corners of the letter block, as far apart as hands need.
/// </summary>
public static class ControlKeys
{
    /// <summary>Press buttons and tap zones: control 0 is Q, then P, Z and M.</summary>
    public static readonly Key[] Buttons = [Key.Q, Key.P, Key.Z, Key.M];

    /// <summary>The key of button <paramref name="index"/>; none beyond the fourth.</summary>
    public static Key? ButtonKey(int index) => index >= 0 && index < Buttons.Length ? Buttons[index] : null;

    /// <summary>The letter shown on a key cap.</summary>
    public static string Label(Key key) => key.ToString();
}
