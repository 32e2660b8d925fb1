/*
 * Holds the player's whole profile as plain fields, and builds, converts and mends it. CreateNew
 * makes a first record, while Repair is meant for one read back from text, where nulls may have
 * been left behind. Both take slots from DefaultSlot, so a restored slot matches a new player's.
 * Dates are kept as text, written by FormatTime and read by TryParseTime in the same invariant
 * culture, so the device's language does not affect them.
 */
using System.Globalization;
using PocketParty.Engine.Localization;
using PocketParty.Game.Core.Device;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Localization;

namespace PocketParty.Game.Core.Profile;

/// <summary>
/// The whole saved player profile, stored as one JSON object under "PREF_USER_DATA". The field order is the stored
/// key order; do not reorder.
/// </summary>
public sealed class UserData
{
    /// <summary>
    /// Volumes are kept as text, and Repair replaces only a null, so a reader still has to parse
    /// the value.
    /// </summary>
    public string soundVolume = "1";
    public string musicVolume = "1";
    public bool isVibrationOn = true;
    public string currentLanguage = Localizer.DefaultLanguage;
    public GraphicPreset currentGraphicPreset = GraphicPreset.High;
    public bool isShowFps;
    public bool isShowDebug;
    public bool creativeServe;
    public bool showMaxMediation;
    public int countGamePlayed;
    /// <summary>
    /// A bare record starts at the minimum date; CreateNew and a mended null use the present time
    /// instead.
    /// </summary>
    public string lastOnlineTime = FormatTime(DateTime.MinValue);
    public Currency currency = new();
    public ShopProgress shopProgress = new();
    public DailyRewardProgress dailyRewardProgress = new();
    public AllMinigameProgress allMinigameProgress = new();
    public int rewardCoinAdWatchedCount;
    public PlayerSlotId showingPlayerSlot = PlayerSlotId.Slot1;
    /// <summary>
    /// Holds no slots until CreateNew or Repair adds them, and PlayerEquipment.GetSlotEquipment
    /// relies on at least one being there.
    /// </summary>
    public PlayerEquipment playerEquipment = new();
    public SkinProgress skinProgress = new();
    public SkinColorProgress skinColorProgress = new();
    public bool isRated;
    public bool isShowRateAtLeastOne;
    public int currentIndexShowRate;

    /// <summary>A new player's record: current language, graphics by device class, the four named slots.</summary>
    public static UserData CreateNew()
    {
        // Sets just the values known at run time; the other fields keep their initialisers.
        var data = new UserData
        {
            currentLanguage = Localizer.CurrentLanguage,
            currentGraphicPreset = DeviceInfo.IsWeakDevice() ? GraphicPreset.Low : GraphicPreset.High,
            lastOnlineTime = FormatTime(Time.Now),
        };
        // Added in slot order, the order that Repair restores by sorting.
        data.playerEquipment.slotEquipments.AddRange(
        [
            DefaultSlot(PlayerSlotId.Slot1),
            DefaultSlot(PlayerSlotId.Slot2),
            DefaultSlot(PlayerSlotId.Slot3),
            DefaultSlot(PlayerSlotId.Slot4),
        ]);
        return data;
    }

    /// <summary>A slot as a new profile has it: "Player n", the default skin and the slot's default colour.</summary>
    public static SlotEquipment DefaultSlot(PlayerSlotId slot) => new()
    {
        slotId = slot,
        name = slot switch
        {
            PlayerSlotId.Slot1 => ScriptLocalization.Player_1,
            PlayerSlotId.Slot2 => ScriptLocalization.Player_2,
            PlayerSlotId.Slot3 => ScriptLocalization.Player_3,
            _ => ScriptLocalization.Player_4,
        },
        skinId = SkinId.Default,
        colorId = slot switch
        {
            PlayerSlotId.Slot1 => SkinColorId.ColorDefault1,
            PlayerSlotId.Slot2 => SkinColorId.ColorDefault2,
            PlayerSlotId.Slot3 => SkinColorId.ColorDefault3,
            _ => SkinColorId.ColorDefault4,
        },
    };

    /// <summary>Date-time text as stored: invariant culture, "MM/dd/yyyy HH:mm:ss".</summary>
    public static string FormatTime(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Does not throw: null or malformed text answers false and leaves the time at
    /// DateTime.MinValue.
    /// </summary>
    public static bool TryParseTime(string? text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>
    /// Puts back whatever a stored text lacked: nested records, lists and the four slots, so the rest of the game
    /// can rely on them. True when something had to be mended.
    /// </summary>
    public bool Repair()
    {
        // Order matters below: each record is ensured before its lists are touched, or a null
        // parent would throw. An intact profile passes through with this still false.
        var mended = false;
        soundVolume ??= Mend("1", ref mended);
        musicVolume ??= Mend("1", ref mended);
        currentLanguage ??= Mend(Localizer.DefaultLanguage, ref mended);
        lastOnlineTime ??= Mend(FormatTime(Time.Now), ref mended);
        currency ??= Mend(new Currency(), ref mended);
        currency.currencyData ??= Mend(new List<CurrencyData>(), ref mended);
        // Null entries must go because Currency.Find reads the type of each entry. The |= operator
        // runs RemoveAll even when mended is already true, where || would skip the removal.
        mended |= currency.currencyData.RemoveAll(c => c is null) > 0;
        shopProgress ??= Mend(new ShopProgress(), ref mended);
        // The minimum date makes a lost end time read as an expired sale.
        shopProgress.offerWelcomeBundleEnd ??= Mend(FormatTime(DateTime.MinValue), ref mended);
        shopProgress.purchasedProduct ??= Mend(new List<IAP_Product>(), ref mended);
        shopProgress.purchasedRemoveAds ??= Mend(new List<RemoveAdsType>(), ref mended);
        dailyRewardProgress ??= Mend(new DailyRewardProgress(), ref mended);
        allMinigameProgress ??= Mend(new AllMinigameProgress(), ref mended);
        allMinigameProgress.allProgress ??= Mend(new List<MinigameProgress>(), ref mended);
        mended |= allMinigameProgress.allProgress.RemoveAll(p => p is null) > 0;
        playerEquipment ??= Mend(new PlayerEquipment(), ref mended);
        playerEquipment.slotEquipments ??= Mend(new List<SlotEquipment>(), ref mended);
        // Has to run before the slot checks, since Exists, Sort and the name loop all read members
        // of each entry.
        mended |= playerEquipment.slotEquipments.RemoveAll(s => s is null) > 0;
        var addedSlot = false;
        // A list holding only Slot3 and Slot1 gets Slot2 and Slot4 appended here, and the sort
        // below then puts all four in order.
        foreach (var slot in new[] { PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4 })
        {
            if (!playerEquipment.slotEquipments.Exists(s => s.slotId == slot))
            {
                playerEquipment.slotEquipments.Add(DefaultSlot(slot));
                addedSlot = true;
            }
        }

        // Sorts only after an addition, so a list that already has every slot keeps its stored
        // order.
        if (addedSlot)
        {
            playerEquipment.slotEquipments.Sort((a, b) => a.slotId.CompareTo(b.slotId));
            mended = true;
        }

        foreach (var s in playerEquipment.slotEquipments)
        {
            // Replaces only a null name; an empty one is kept as the player's own.
            s.name ??= Mend(DefaultSlot(s.slotId).name, ref mended);
        }

        skinProgress ??= Mend(new SkinProgress(), ref mended);
        skinProgress.unlockedSkins ??= Mend(new List<SkinId>(), ref mended);
        skinProgress.onUnlockingProgressSkins ??= Mend(new List<OnUnlockingProgressSkin>(), ref mended);
        skinColorProgress ??= Mend(new SkinColorProgress(), ref mended);
        skinColorProgress.unlockedSkins ??= Mend(new List<SkinColorId>(), ref mended);
        return mended;
    }

    /// <summary>
    /// Returns the replacement and raises the flag in one expression. Because ??= skips its right
    /// side for a non-null field, an intact field neither builds a default nor sets the flag.
    /// </summary>
    private static T Mend<T>(T value, ref bool mended)
    {
        mended = true;
        return value;
    }
}
