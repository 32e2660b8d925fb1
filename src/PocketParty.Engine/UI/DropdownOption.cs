using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>One choice of a dropdown: its label and an optional picture (a language's flag).</summary>
public sealed class DropdownOption
{
    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }

    public string Text { get; set; }

    public Sprite? Image { get; set; }
}
