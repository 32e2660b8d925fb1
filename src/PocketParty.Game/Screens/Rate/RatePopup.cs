using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Screens.Rate;

/// <summary>Asks for a rating with a row of stars; the stars shown are not stored or sent.</summary>
public sealed class RatePopup : BasePopup
{
    public List<StarButton> starButtons = [];

    public override void Init()
    {
        base.Init();
        SetStars(0);
    }

    public void SetStars(int _starCount)
    {
        for (var i = 0; i < starButtons.Count; i++)
        {
            starButtons[i].SetStart(_starCount >= i + 1);
        }
    }
}
