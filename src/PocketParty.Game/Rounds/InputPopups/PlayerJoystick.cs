using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>One player's stick: the touch joystick and its knob, which wears the slot colour.</summary>
public sealed class PlayerJoystick : Behaviour
{
    public TouchJoystick? touchJoystick;
    public Image? mainButtonImage;

    public TouchJoystick Joystick => touchJoystick ??= GetComponent<TouchJoystick>() ?? GameObject.AddComponent<TouchJoystick>();

    /// <summary>The stick's value event: a vector of length up to one, zero at rest.</summary>
    public SceneEvent<Vector2> JoystickValue => Joystick.OnValueChanged;

    /// <summary>Puts the knob back at rest (after the popup's slide, so rest is where the stick now is).</summary>
    public void Init() => Joystick.Init();

    public void SetColor(Color color)
    {
        if (mainButtonImage is { IsAlive: true } image)
        {
            image.Color = color;
        }
    }

    public void SetCamera(Camera? camera) => Joystick.TargetCamera = camera;

    public void DeActive() => GameObject.SetActive(false);
}
