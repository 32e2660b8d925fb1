/*
 * Fills one card from a leaderboard row and from the equipment of the card's own slot. The layout
 * sets playerSlotId when it builds the card, and EndGamePopup calls Init only on cards whose slot
 * has the best rank, after activating them.
 */
using PocketParty.Engine.Localization;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>A winner's card: the slot's colour, its name (or the word for bot) and its character cheering.</summary>
public sealed class WinnerShowCase : Behaviour
{
    public PlayerSlotId playerSlotId;
    public Text? playerNameText;
    public Image? backgroundImage;
    public UIPlayer? uiPlayer;
    public LeaderBoardData? data;
    public SlotEquipment? equipment;

    public void Init(LeaderBoardData row)
    {
        data = row;
        // Looked up by the card's slot, not by the row, so the caller must pass the row of that
        // same slot.
        equipment = PlayerEquipment.GetSlotEquipment(playerSlotId);
        var c = SkinColors.GetColor(equipment.colorId);
        if (playerNameText is not null)
        {
            playerNameText.Value = row.isBot ? ScriptLocalization.Bot.ToUpperInvariant() : equipment.name;
            playerNameText.Color = c;
        }

        if (backgroundImage is not null)
        {
            backgroundImage.Color = c;
        }

        if (uiPlayer is not null)
        {
            // A bot gets the bot skin and the Npc emotion in place of the slot's own skin, but
            // keeps the slot's colour, set below for both cases.
            if (row.isBot)
            {
                uiPlayer.ChangeSkin(Skins.GetBotSkinId);
                uiPlayer.ChangeEmotion(EmotionId.Npc);
            }
            else
            {
                uiPlayer.ChangeSkin(equipment.skinId);
                uiPlayer.ChangeEmotion(EmotionId.Victory);
            }

            uiPlayer.ChangeSkinColor(equipment.colorId);
            uiPlayer.Celebrate();
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
