namespace PocketParty.Game.Core.Profile;

/// <summary>Names and outfits of the four slots, in slot order.</summary>
public sealed partial class PlayerEquipment
{
    public List<SlotEquipment> slotEquipments = [];
}
