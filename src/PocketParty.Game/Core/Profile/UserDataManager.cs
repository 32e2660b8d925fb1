using System.Globalization;
using System.Text.Json;
using PocketParty.Engine.Localization;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

/// <summary>
/// Owner of the one saved <see cref="UserData"/>: loads it on first use (or creates a new player's record), and
/// writes the whole record back after every change. Bus events go out before the save.
/// </summary>
public static partial class UserDataManager
{
    /// <summary>Prefix of the keys under which unreadable record texts are kept.</summary>
    public const string BackupKeyPrefix = "PREF_USER_DATA_UNREADABLE_";

    private static UserData? userData;
    private static EngineContext? loadedIn;

    /// <summary>The record itself. Assigning replaces it without saving.</summary>
    public static UserData UserData
    {
        get => Ensure();
        set
        {
            loadedIn = EngineContext.Current;
            userData = value;
        }
    }

    public static void SetUserData(UserData data)
    {
        UserData = data;
        SaveData();
    }

    /// <summary>Writes the whole record now.</summary>
    public static void SaveData() => WKSPlayerPrefs.SetObjectValue(StringsSafeAccess.PREF_USER_DATA, Ensure());

    /// <summary>The stored record, or none when nothing is stored.</summary>
    public static UserData? GetData() => WKSPlayerPrefs.GetObjectValue<UserData>(StringsSafeAccess.PREF_USER_DATA);

    public static float SoundVolume
    {
        get => ParseVolume(Ensure().soundVolume);
        set => Set(d => d.soundVolume = value.ToString(CultureInfo.InvariantCulture));
    }

    public static float MusicVolume
    {
        get => ParseVolume(Ensure().musicVolume);
        set => Set(d => d.musicVolume = value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool IsVibrationOn
    {
        get => Ensure().isVibrationOn;
        set => Set(d => d.isVibrationOn = value);
    }

    public static string CurrentLanguage
    {
        get => Ensure().currentLanguage;
        set => Set(d =>
        {
            d.currentLanguage = value;
            Localizer.CurrentLanguage = value;
        });
    }

    public static GraphicPreset CurrentGraphicPreset
    {
        get => Ensure().currentGraphicPreset;
        set => Set(d => d.currentGraphicPreset = value);
    }

    public static bool IsShowFps
    {
        get => Ensure().isShowFps;
        set => Set(d => d.isShowFps = value);
    }

    public static bool IsShowDebug
    {
        get => Ensure().isShowDebug;
        set => Set(d => d.isShowDebug = value);
    }

    public static bool CreativeServe
    {
        get => Ensure().creativeServe;
        set => Set(d => d.creativeServe = value);
    }

    public static bool ShowMaxMediation
    {
        get => Ensure().showMaxMediation;
        set => Set(d => d.showMaxMediation = value);
    }

    public static int CountGamePlayed
    {
        get => Ensure().countGamePlayed;
        set => Set(d => d.countGamePlayed = value);
    }

    /// <summary>The last day-change check; an unreadable stored text reads as now.</summary>
    public static DateTime LastOnlineTime
    {
        get
        {
            var text = Ensure().lastOnlineTime;
            if (UserData.TryParseTime(text, out var t))
            {
                return t;
            }

            Log.Warning($"Saved last-online time '{text}' is unreadable; using now.");
            return Time.Now;
        }
        set => Set(d => d.lastOnlineTime = UserData.FormatTime(value));
    }

    /// <summary>Setting it notifies <see cref="EventName.OnWatchedRewardCoinAd"/> even when the value is unchanged.</summary>
    public static int RewardCoinAdWatchedCount
    {
        get => Ensure().rewardCoinAdWatchedCount;
        set
        {
            Ensure().rewardCoinAdWatchedCount = value;
            EventDispatcher.Instance.Dispatch(EventName.OnWatchedRewardCoinAd, null);
            SaveData();
        }
    }

    public static PlayerSlotId ShowingPlayerSlot
    {
        get => Ensure().showingPlayerSlot;
        set
        {
            Ensure().showingPlayerSlot = value;
            EventDispatcher.Instance.Dispatch(EventName.OnChangeShowingPlayerSlot, value);
            SaveData();
        }
    }

    public static bool IsRated
    {
        get => Ensure().isRated;
        set => Set(d => d.isRated = value);
    }

    public static bool IsShowRateAtLeastOne
    {
        get => Ensure().isShowRateAtLeastOne;
        set => Set(d => d.isShowRateAtLeastOne = value);
    }

    public static int CurrentIndexShowRate
    {
        get => Ensure().currentIndexShowRate;
        set => Set(d => d.currentIndexShowRate = value);
    }

    public static Currency Currency
    {
        get => Ensure().currency;
        set => Set(d => d.currency = value);
    }

    public static ShopProgress ShopProgress
    {
        get => Ensure().shopProgress;
        set => Set(d => d.shopProgress = value);
    }

    public static DailyRewardProgress DailyRewardProgress
    {
        get => Ensure().dailyRewardProgress;
        set => Set(d => d.dailyRewardProgress = value);
    }

    public static AllMinigameProgress AllMinigameProgress
    {
        get => Ensure().allMinigameProgress;
        set => Set(d => d.allMinigameProgress = value);
    }

    public static PlayerEquipment PlayerEquipment
    {
        get => Ensure().playerEquipment;
        set => Set(d => d.playerEquipment = value);
    }

    public static SkinProgress SkinProgress
    {
        get => Ensure().skinProgress;
        set => Set(d => d.skinProgress = value);
    }

    public static SkinColorProgress SkinColorProgress
    {
        get => Ensure().skinColorProgress;
        set => Set(d => d.skinColorProgress = value);
    }

    private static void Set(Action<UserData> change)
    {
        change(Ensure());
        SaveData();
    }

    private static float ParseVolume(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v))
        {
            return v;
        }

        Log.Warning($"Saved volume '{text}' is unreadable; using 1.");
        return 1f;
    }

    /// <summary>Loads the record once per running game; creates a new player's record when none is stored.</summary>
    private static UserData Ensure()
    {
        var ctx = EngineContext.Current;
        if (userData is not null && loadedIn == ctx)
        {
            return userData;
        }

        loadedIn = ctx;
        userData = null;
        var text = ctx.Preferences.GetString(StringsSafeAccess.PREF_USER_DATA);
        var loaded = ReadStored(text, out var damage);
        if (damage.Count > 0)
        {
            // Keep what could not be read, so that nothing the player owned is overwritten for good.
            var backupKey = BackupKeyPrefix + ctx.Clock.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
            ctx.Preferences.SetString(backupKey, text);
            const int shown = 5;
            var list = string.Join("; ", damage.Count <= shown ? damage : damage.GetRange(0, shown));
            if (loaded is null)
            {
                Log.Error($"Saved player record is unreadable ({list}); kept it under '{backupKey}' and started a new record.");
            }
            else
            {
                Log.Warning($"Saved player record was damaged; kept its text under '{backupKey}' and recovered the rest field by field ({damage.Count} fixed: {list}{(damage.Count > shown ? "; ..." : "")}).");
            }
        }

        if (loaded is null)
        {
            userData = UserData.CreateNew();
            SaveData();
            return userData;
        }

        userData = loaded.Data;
        if (loaded.Repaired)
        {
            Log.Warning("Saved player record lacked some parts; they were recreated.");
        }

        if (loaded.FixedIds.Count > 0)
        {
            Log.Warning($"Saved player record named things that do not exist; put back to defaults: {string.Join(", ", loaded.FixedIds)}.");
        }

        if (loaded.Repaired || loaded.FixedIds.Count > 0 || damage.Count > 0)
        {
            SaveData();
        }

        Localizer.CurrentLanguage = userData.currentLanguage;
        return userData;
    }

    /// <summary>What a stored text gives: the record, and whether parts had to be recreated or ids put back.</summary>
    public sealed record StoredRecord(UserData Data, bool Repaired, List<string> FixedIds);

    /// <summary>
    /// Reads a stored record text without touching the store: as a whole when it reads, otherwise field by field
    /// (every field that reads is kept, <paramref name="damage"/> names the rest); then recreates missing parts and
    /// puts back ids that name nothing. None for an empty text or one that is not a record at all.
    /// </summary>
    public static StoredRecord? ReadStored(string? text, out List<string> damage)
    {
        damage = [];
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        UserData? data;
        try
        {
            data = Engine.Storage.RecordJson.Deserialize<UserData>(text);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            data = UserData.CreateNew();
            if (!Engine.Storage.TolerantRecordReader.TryReadInto(text, data, damage))
            {
                damage.Insert(0, ex.Message);
                return null;
            }

            if (damage.Count == 0)
            {
                damage.Add(ex.Message);
            }
        }

        if (data is null)
        {
            damage.Add("the record is null");
            return null;
        }

        var repaired = data.Repair();
        return new StoredRecord(data, repaired, UserDataValidation.Mend(data));
    }
}
