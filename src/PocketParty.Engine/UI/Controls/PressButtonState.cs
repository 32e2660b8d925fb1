namespace PocketParty.Engine.UI.Controls;

/// <summary>What a press button is doing: waiting, held down (by a finger or its key) or switched off.</summary>
public enum PressButtonState
{
    Idle = 0,
    Pressed = 1,
    Disabled = 2,
}
