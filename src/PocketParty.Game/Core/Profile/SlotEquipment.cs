using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>What one player slot is called and wears.</summary>
public sealed class SlotEquipment
{
    public PlayerSlotId slotId;
    public string name = string.Empty;
    public SkinId skinId = SkinId.Default;
    public SkinColorId colorId;
}
