using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>
/// Puts back, at load, what a stored record names but the game does not have: a skin or colour with no record, a
/// showing slot beyond the four, coins below zero. Fixed once here, so the rest of the game never meets them (a bad
/// id would otherwise be logged again at every lookup, every round).
/// </summary>
public static class UserDataValidation
{
    /// <summary>Mends the record in place; the list names what was mended (empty when all was well).</summary>
    public static List<string> Mend(UserData data)
    {
        var fixes = new List<string>();
        if (data.showingPlayerSlot is < PlayerSlotId.Slot1 or > PlayerSlotId.Slot4)
        {
            fixes.Add($"showing slot {(int)data.showingPlayerSlot}");
            data.showingPlayerSlot = PlayerSlotId.Slot1;
        }

        var skins = Skins.GetResourceDataList();
        var colors = SkinColors.GetResourceDataList();
        foreach (var slot in data.playerEquipment.slotEquipments)
        {
            var defaults = UserData.DefaultSlot(slot.slotId);
            if (skins.Count > 0 && !HasSkin(skins, slot.skinId))
            {
                fixes.Add($"{slot.slotId} skin {(int)slot.skinId}");
                slot.skinId = defaults.skinId;
            }

            if (colors.Count > 0 && !HasColor(colors, slot.colorId))
            {
                fixes.Add($"{slot.slotId} colour {(int)slot.colorId}");
                slot.colorId = FreeColor(data, slot, defaults.colorId, colors);
            }
        }

        if (skins.Count > 0)
        {
            var removed = data.skinProgress.unlockedSkins.RemoveAll(id => !HasSkin(skins, id));
            if (removed > 0)
            {
                fixes.Add($"{removed} unknown unlocked skins");
            }
        }

        if (colors.Count > 0)
        {
            var removed = data.skinColorProgress.unlockedSkins.RemoveAll(id => !HasColor(colors, id));
            if (removed > 0)
            {
                fixes.Add($"{removed} unknown unlocked colours");
            }
        }

        foreach (var c in data.currency.currencyData)
        {
            if (c.amount < 0)
            {
                fixes.Add($"{c.type} {c.amount}");
                c.amount = 0;
            }
        }

        return fixes;
    }

    private static bool HasSkin(List<SkinData> skins, SkinId id)
    {
        foreach (var s in skins)
        {
            if (s is not null && s.id == id)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasColor(List<SkinColorData> colors, SkinColorId id)
    {
        foreach (var c in colors)
        {
            if (c is not null && c.id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The slot's default colour, or the first colour no other slot wears: two slots never share one.</summary>
    private static SkinColorId FreeColor(UserData data, SlotEquipment slot, SkinColorId preferred, List<SkinColorData> colors)
    {
        if (!Worn(data, slot, preferred))
        {
            return preferred;
        }

        foreach (var c in colors)
        {
            if (c is not null && !Worn(data, slot, c.id))
            {
                return c.id;
            }
        }

        return preferred;
    }

    private static bool Worn(UserData data, SlotEquipment except, SkinColorId id)
    {
        foreach (var s in data.playerEquipment.slotEquipments)
        {
            if (!ReferenceEquals(s, except) && s.colorId == id)
            {
                return true;
            }
        }

        return false;
    }
}
