using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>The claimed coin's value floating up in the colour of whoever claimed it.</summary>
public sealed class FlashHandScorePopup : BasePopup
{
    public TextCoin? textCoin;

    public void ShowAddScore(PlayerSlotId id, int coinAmount) => textCoin?.ShowText((int)id, coinAmount);
}
