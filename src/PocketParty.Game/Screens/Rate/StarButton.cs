/*
 * Shows one star as on or off and handles its click. A click marks the user as rated, lights the
 * row up to this star through the open popup, hides that popup and asks for the in-app rating,
 * which happens even when no popup is found.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Game.Services;

namespace PocketParty.Game.Screens.Rate;

/// <summary>One star of the rate popup; any star counts as a rating and opens the store page.</summary>
public sealed class StarButton : BaseButton
{
    public Sprite? starOn;
    public Sprite? starOff;
    public int starIndex;
    public Color onColor = new(1f, 0.78f, 0.15f);
    public Color offColor = new(0.82f, 0.8f, 0.88f);

    public void SetStart(bool _isOn)
    {
        if (GetComponent<Image>() is { } image)
        {
            // A missing sprite keeps the current picture; the colour still changes.
            image.Sprite = (_isOn ? starOn : starOff) ?? image.Sprite;
            image.Color = _isOn ? onColor : offColor;
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        UserDataManager.IsRated = true;
        var popup = UIManager.Instance is { } ui && ui.IsHasPopup<RatePopup>(PopupId.Rate, out var p) ? p : null;
        // The index counts from 0 and SetStars takes a count: index 2 passes 3 and lights the
        // first three stars.
        popup?.SetStars(starIndex + 1);
        popup?.Hide();
        BX_Interface.current?.RateInApp();
    }
}
