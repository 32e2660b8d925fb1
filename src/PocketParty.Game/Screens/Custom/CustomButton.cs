/*
 * Switches a tab's look between chosen and unchosen and passes clicks on to the popup. A click
 * does not change the look here: OnClickListenerMethod asks customPopup for the tab, and the look
 * follows when SetChosen is called.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Custom;

/// <summary>A tab of the customisation panel (Color or Skin): a filled face and an outlined title while chosen.</summary>
public sealed class CustomButton : BaseButton
{
    public Image? backgroundImage;
    public Sprite? chosenBackground;
    public Sprite? unchosenBackground;
    public Text? titleText;
    public TextOutline? titleOutline1;
    public TextOutline? titleOutline2;
    public Color chosenTitleColor = Color.White;
    public Color unchosenTitleColor = new(0.36f, 0.3f, 0.62f);
    public CustomTab tab;
    public CustomPopup? customPopup;

    public bool IsChosen { get; private set; }

    /// <summary>
    /// Missing parts are skipped, so a partly wired tab still works. The face swaps its sprite but
    /// keeps its colour.
    /// </summary>
    public void SetChosen(bool chosen)
    {
        IsChosen = chosen;
        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = chosen ? chosenBackground : unchosenBackground;
        }

        if (titleText is not null)
        {
            titleText.Color = chosen ? chosenTitleColor : unchosenTitleColor;
        }

        if (titleOutline1 is not null)
        {
            titleOutline1.Enabled = chosen;
        }

        if (titleOutline2 is not null)
        {
            titleOutline2.Enabled = chosen;
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // Without a popup the click ends after the base handling.
        customPopup?.ChangeTab(tab);
    }
}
