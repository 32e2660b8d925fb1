/*
 * Reads and edits the names, skins and colours of the player slots in the saved profile. Reads by
 * slot go through GetSlotEquipment, while the showing members act on whichever slot
 * UserDataManager.ShowingPlayerSlot names at the time of the call. Setters change the record
 * first, then dispatch their event if they have one, and save last, so a listener already reads
 * the new value.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>Slot names and outfits. A colour is worn by one slot at a time: taking another slot's colour swaps.</summary>
public sealed partial class PlayerEquipment
{
    public static PlayerEquipment Equipment
    {
        get => UserDataManager.PlayerEquipment;
        set => UserDataManager.PlayerEquipment = value;
    }

    /// <summary>The slot's entry. The record always holds the four slots; asking for another logs and answers slot 1's.</summary>
    public static SlotEquipment GetSlotEquipment(PlayerSlotId slot)
    {
        var list = Equipment.slotEquipments;
        foreach (var s in list)
        {
            if (s.slotId == slot)
            {
                return s;
            }
        }

        Log.Error($"No equipment for slot {slot}; using the first slot's.");
        // Needs a non-empty list, which UserData.CreateNew and UserData.Repair provide by filling
        // in the four slots.
        return list[0];
    }

    /// <summary>
    /// Hands out the profile's own list, so a caller's edits change the profile but are not saved
    /// by this call.
    /// </summary>
    public static List<SlotEquipment> GetAllSlotEquipment() => Equipment.slotEquipments;

    public static SkinColorId GetColor(PlayerSlotId slot) => GetSlotEquipment(slot).colorId;

    public static List<SkinColorId> GetAllColor()
    {
        var list = Equipment.slotEquipments;
        var colors = new List<SkinColorId>(list.Count);
        foreach (var s in list)
        {
            colors.Add(s.colorId);
        }

        return colors;
    }

    public static string GetName(PlayerSlotId slot) => GetSlotEquipment(slot).name;

    public static string GetShowingName() => Showing.name;

    public static SkinColorId GetShowingColor() => Showing.colorId;

    public static SkinId GetShowingSkin() => Showing.skinId;

    public static bool IsSelected(SkinColorId id) => Showing.colorId == id;

    public static bool IsSelected(SkinId id) => Showing.skinId == id;

    /// <summary>
    /// If slot 1 is showing in ColorDefault1 and picks ColorDefault2, worn by slot 2, then slot 2
    /// gets ColorDefault1 and slot 1 gets ColorDefault2.
    /// </summary>
    public static void SetShowingSlotColor(SkinColorId id)
    {
        var showing = Showing;
        foreach (var other in Equipment.slotEquipments)
        {
            if (other != showing && other.colorId == id)
            {
                // Must come before the showing slot's colour is overwritten below, or its old
                // colour would be lost and both slots would match.
                other.colorId = showing.colorId;
                break;
            }
        }

        showing.colorId = id;
        EventDispatcher.Instance.Dispatch(EventName.OnChangeShowingColor, id);
        UserDataManager.SaveData();
    }

    public static void SetShowingSlotSkin(SkinId id)
    {
        Showing.skinId = id;
        EventDispatcher.Instance.Dispatch(EventName.OnChangeShowingSkin, id);
        UserDataManager.SaveData();
    }

    public static void SetName(string newName)
    {
        Showing.name = newName;
        UserDataManager.SaveData();
    }

    private static SlotEquipment Showing => GetSlotEquipment(UserDataManager.ShowingPlayerSlot);
}
