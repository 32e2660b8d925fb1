/*
 * Numbers the four player slots; a default PlayerData holds None.
 */
namespace PocketParty.Game.Core.Ids;

public enum PlayerSlotId
{
    None = 0,
    Slot1 = 1,
    Slot2 = 2,
    Slot3 = 3,
    Slot4 = 4,
}
