/*
 * Checks how the player's saved record is created, saved, reloaded and repaired. Each test changes
 * values through the static UserDataManager, or plants raw JSON in the preferences and restarts
 * the game so that it is loaded. It then compares the manager's values with the JSON text that
 * Stored reads back. Because the manager and EventDispatcher are reached statically, the class
 * belongs to the shared game collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using System.Text.Json;
using PocketParty.Engine.Storage;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class UserDataTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private string Stored => game.Context.Preferences.GetString(StringsSafeAccess.PREF_USER_DATA);

    [Fact]
    public void A_first_start_stores_every_field_in_order_with_a_new_player_defaults()
    {
        using var doc = JsonDocument.Parse(Stored);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The comparison is sensitive to order, so adding, removing or moving a field of the
        // record fails here until this list is changed to match.
        Assert.Equal(
        [
            "soundVolume", "musicVolume", "isVibrationOn", "currentLanguage", "currentGraphicPreset", "isShowFps",
            "isShowDebug", "creativeServe", "showMaxMediation", "countGamePlayed", "lastOnlineTime", "currency",
            "shopProgress", "dailyRewardProgress", "allMinigameProgress", "rewardCoinAdWatchedCount",
            "showingPlayerSlot", "playerEquipment", "skinProgress", "skinColorProgress", "isRated",
            "isShowRateAtLeastOne", "currentIndexShowRate",
        ], keys);

        var r = doc.RootElement;
        // Volumes are stored as JSON strings, not numbers; GetString would throw on a number
        // token.
        Assert.Equal("1", r.GetProperty("soundVolume").GetString());
        Assert.Equal("1", r.GetProperty("musicVolume").GetString());
        Assert.Equal("English", r.GetProperty("currentLanguage").GetString());
        Assert.Equal(2, r.GetProperty("currentGraphicPreset").GetInt32());
        // Only the length is compared, which pins the shape of the time text without needing the
        // exact instant of the save.
        Assert.Equal(UserData.FormatTime(game.Clock.Now).Length, r.GetProperty("lastOnlineTime").GetString()!.Length);
        Assert.Equal("{\"currencyData\":[]}", r.GetProperty("currency").GetRawText());
        Assert.Equal("{\"offerWelcomeBundleEnd\":\"01/01/0001 00:00:00\",\"isShowedOfferWelcomeBundle\":false,\"purchasedProduct\":[],\"purchasedRemoveAds\":[]}", r.GetProperty("shopProgress").GetRawText());
        Assert.Equal("{\"currentDay\":1,\"claimedDay\":0}", r.GetProperty("dailyRewardProgress").GetRawText());
        Assert.Equal(1, r.GetProperty("showingPlayerSlot").GetInt32());
        Assert.Equal(
            "{\"slotEquipments\":[{\"slotId\":1,\"name\":\"Player 1\",\"skinId\":1,\"colorId\":1},{\"slotId\":2,\"name\":\"Player 2\",\"skinId\":1,\"colorId\":2},{\"slotId\":3,\"name\":\"Player 3\",\"skinId\":1,\"colorId\":3},{\"slotId\":4,\"name\":\"Player 4\",\"skinId\":1,\"colorId\":4}]}",
            r.GetProperty("playerEquipment").GetRawText());
        Assert.Equal("{\"unlockedSkins\":[],\"onUnlockingProgressSkins\":[]}", r.GetProperty("skinProgress").GetRawText());
        Assert.Equal("{\"unlockedSkins\":[]}", r.GetProperty("skinColorProgress").GetRawText());
    }

    [Theory]
    [InlineData(1000, "Galaxy A10 phone", GraphicPreset.Low)]
    [InlineData(4095, "Redmi 9A", GraphicPreset.Low)]
    [InlineData(4096, "Redmi 9A", GraphicPreset.High)]
    [InlineData(3072, "Pixel", GraphicPreset.High)]
    [InlineData(3071, "Pixel", GraphicPreset.Low)]
    public void A_weak_device_starts_on_the_low_preset(int ram, string model, GraphicPreset expected)
    {
        // The memory limit depends on the model: the Redmi 9A case turns High at 4096 MB, the
        // Pixel case already at 3072. This second game must be built before the preset is read,
        // because the static manager then answers for its device.
        using var weak = new HeadlessGame(configure: o => o.Device = new Engine.Hosting.DeviceFacts { Model = model, MemoryMb = ram });
        Assert.Equal(expected, UserDataManager.CurrentGraphicPreset);
    }

    [Fact]
    public void Changes_are_saved_at_once_and_events_go_out_before_the_save()
    {
        string? storedDuringEvent = null;
        object? payload = null;
        void OnSlot(EventName key, object? data)
        {
            payload = data;
            // Reading the store inside the handler catches the order: it still holds slot 1 while
            // the payload is already Slot3, and holds 3 once the setter has returned.
            storedDuringEvent = Stored;
        }

        EventDispatcher.Instance.AddListener(EventName.OnChangeShowingPlayerSlot, OnSlot, 0);
        UserDataManager.ShowingPlayerSlot = PlayerSlotId.Slot3;
        Assert.Equal(PlayerSlotId.Slot3, payload);
        Assert.Contains("\"showingPlayerSlot\":1", storedDuringEvent);
        Assert.Contains("\"showingPlayerSlot\":3", Stored);

        var watched = 0;
        void OnWatched(EventName key, object? data) => watched++;
        EventDispatcher.Instance.AddListener(EventName.OnWatchedRewardCoinAd, OnWatched, 0);
        UserDataManager.RewardCoinAdWatchedCount = 0;
        // Assigning the same value again still raises the event, so two writes of 0 count as 2.
        UserDataManager.RewardCoinAdWatchedCount = 0;
        Assert.Equal(2, watched);

        UserDataManager.SoundVolume = 0f;
        Assert.Contains("\"soundVolume\":\"0\"", Stored);
        // Zero has to come back as 0 and not be taken for a missing volume, which would give the
        // default of 1.
        Assert.Equal(0f, UserDataManager.SoundVolume);
        UserDataManager.MusicVolume = 0.5f;
        Assert.Contains("\"musicVolume\":\"0.5\"", Stored);
    }

    [Fact]
    public void The_record_survives_a_restart_with_its_lists_in_stored_order()
    {
        UserDataManager.SkinProgress.unlockedSkins.AddRange([SkinId.Clown, SkinId.Nerd, SkinId.Webbit]);
        // Adding to the list above goes past the setters of UserDataManager. This setter runs
        // after it, so the save made here carries the three skins as well as the count.
        UserDataManager.CountGamePlayed = 9;
        game.Restart();
        Assert.Equal(9, UserDataManager.CountGamePlayed);
        Assert.Equal([SkinId.Clown, SkinId.Nerd, SkinId.Webbit], UserDataManager.SkinProgress.unlockedSkins);
    }

    [Theory]
    [InlineData("{\"countGamePlayed\":4}")]
    [InlineData("{\"countGamePlayed\":4,\"currency\":null,\"playerEquipment\":{\"slotEquipments\":null},\"skinProgress\":{}}")]
    [InlineData("{\"countGamePlayed\":4,\"playerEquipment\":{\"slotEquipments\":[{\"slotId\":2,\"name\":\"Bea\",\"skinId\":3,\"colorId\":7}]}}")]
    public void A_record_with_missing_parts_loads_with_them_recreated(string stored)
    {
        game.Context.Preferences.SetString(StringsSafeAccess.PREF_USER_DATA, stored);
        game.Restart();
        Assert.Equal(4, UserDataManager.CountGamePlayed);
        Assert.NotNull(UserDataManager.Currency.currencyData);
        Assert.NotNull(UserDataManager.SkinProgress.onUnlockingProgressSkins);
        Assert.Equal([PlayerSlotId.Slot1, PlayerSlotId.Slot2, PlayerSlotId.Slot3, PlayerSlotId.Slot4], UserDataManager.PlayerEquipment.slotEquipments.Select(s => s.slotId));
        if (stored.Contains("Bea"))
        {
            // In the stored list Bea's slot 2 stood alone at index 0. Once slots 1, 3 and 4 are
            // filled in around it, it sits at index 1 and must keep its name.
            Assert.Equal("Bea", UserDataManager.PlayerEquipment.slotEquipments[1].name);
        }

        // For the case with explicit nulls this proves that the repaired record was written back,
        // not just held in memory.
        Assert.DoesNotContain("null", Stored);
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_a_new_one_starts()
    {
        // Unreadable in two ways: text where a number belongs, and an object that is never closed.
        const string broken = "{\"countGamePlayed\": \"lots\", ";
        game.Context.Preferences.SetString(StringsSafeAccess.PREF_USER_DATA, broken);
        game.Restart();

        Assert.Equal(0, UserDataManager.CountGamePlayed);
        Assert.Contains(game.Errors, e => e.Text.Contains("unreadable"));
        // The file is written on a background thread; wait for the pending write before reading it.
        game.Context.Preferences.Flush();
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, "prefs.json")));
        // Single demands exactly one backup key, and its value must equal the broken text
        // character for character.
        var backup = prefs.RootElement.EnumerateObject().Single(p => p.Name.StartsWith(UserDataManager.BackupKeyPrefix));
        Assert.Equal(broken, backup.Value.GetString());

        game.Restart();
        // The second start reads the fresh record, so it logs no error, and Errors no longer holds
        // the one from the start before.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_saved_record_is_plain_json_of_the_record_form()
    {
        var back = RecordJson.Deserialize<UserData>(Stored)!;
        Assert.Equal(4, back.playerEquipment.slotEquipments.Count);
    }
}
