using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Rounds.Characters;

/// <summary>How a character is dressed for the slot it plays on.</summary>
public static class SeatDress
{
    /// <summary>
    /// A human wears its slot's skin and colour and the default face; a bot wears the bot skin in the colour of the
    /// slot it fills and the bot face. Skin goes first: the colour tints the material the skin sets.
    /// </summary>
    public static void Dress(BasePlayer body, PlayerSlotId slot, bool isBot)
    {
        var equipment = PlayerEquipment.GetSlotEquipment(slot);
        body.ChangeSkin(isBot ? Skins.GetBotSkinId : equipment.skinId);
        body.ChangeSkinColor(equipment.colorId);
        body.ChangeEmotion(isBot ? EmotionId.Npc : EmotionId.Default);
    }
}
