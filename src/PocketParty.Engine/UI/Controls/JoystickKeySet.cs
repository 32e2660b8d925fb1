using System.Numerics;
using PocketParty.Engine.Input;

namespace PocketParty.Engine.UI.Controls;

/// <summary>Four keys that stand in for a joystick's directions, and the caption its key cap shows.</summary>
public readonly record struct JoystickKeySet(Key Up, Key Left, Key Down, Key Right, string Caption)
{
    /// <summary>The joystick value the held keys give: a unit step per axis, diagonals kept on the unit circle.</summary>
    public Vector2 Read(InputState input)
    {
        var x = (input.GetKey(Right) ? 1f : 0f) - (input.GetKey(Left) ? 1f : 0f);
        var y = (input.GetKey(Up) ? 1f : 0f) - (input.GetKey(Down) ? 1f : 0f);
        if (x != 0f && y != 0f)
        {
            // Diagonals: keep the length at one, as a stick pushed to its rim would.
            const float Diagonal = 0.70710678f;
            x *= Diagonal;
            y *= Diagonal;
        }

        return new Vector2(x, y);
    }
}
