/*
 * Feeds damaged, odd or unwritable saves to a headless game and checks what the player keeps. Most
 * tests take a good record as JSON, damage chosen fields, store the text under the user data
 * preference and restart so that the normal load path reads it. Results are then read through the
 * static managers. The wallet and disk tests work on the running game, and the disk test restarts
 * at the end to see what was really saved.
 */
using System.Text.Json.Nodes;
using PocketParty.Engine.Diagnostics;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Screens.Common;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

/// <summary>A damaged or odd save costs no more than the damage, and a full disk costs nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveDamageTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A real player's record: 120 coins, nine rounds, a renamed slot wearing a bought skin.</summary>
    private static JsonObject GoodRecord()
    {
        var data = UserData.CreateNew();
        data.countGamePlayed = 9;
        data.currency.currencyData.Add(new CurrencyData { type = CurrencyType.Coin, amount = 120 });
        data.playerEquipment.slotEquipments[1].name = "Bea";
        data.playerEquipment.slotEquipments[1].skinId = SkinId.Clown;
        data.skinProgress.unlockedSkins.Add(SkinId.Clown);
        // Goes through the game's own serializer, so the field names and layout match a stored
        // save, then is parsed so that tests can edit single fields.
        return JsonNode.Parse(Engine.Storage.RecordJson.Serialize(data))!.AsObject();
    }

    /// <summary>
    /// Walks to the parent of the last path part and assigns there. For
    /// "playerEquipment.slotEquipments[2].skinId" it enters playerEquipment, takes element 2 of
    /// slotEquipments and sets skinId. Steps before the last must exist and may carry one index;
    /// the last must be a plain property name.
    /// </summary>
    private static void Damage(JsonObject record, string path, JsonNode? value)
    {
        var parts = path.Split('.');
        JsonNode node = record;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            node = parts[i].EndsWith(']')
                ? node[parts[i][..parts[i].IndexOf('[')]]![int.Parse(parts[i][(parts[i].IndexOf('[') + 1)..^1])]!
                : node[parts[i]]!;
        }

        node[parts[^1]] = value;
    }

    /// <summary>
    /// Values are raw JSON text, so the inner quotes matter: "\"lots\"" is a string where a number
    /// belongs, while "17" is a number. No path touches the coins, slot 1 or the unlocked skins,
    /// which the test expects unchanged.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "countGamePlayed", "\"lots\"" },
        { "isVibrationOn", "17" },
        { "currentGraphicPreset", "\"High\"" },
        { "soundVolume", "0.5" },
        { "shopProgress", "[1,2]" },
        { "playerEquipment.slotEquipments[2].skinId", "\"hat\"" },
        { "dailyRewardProgress", "\"x\"" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_broken_field_takes_its_default_and_every_other_field_stays(string path, string value)
    {
        var record = GoodRecord();
        Damage(record, path, JsonNode.Parse(value));
        // Kept as exact text because the backup must equal what was stored before recovery,
        // character for character.
        var stored = record.ToJsonString();
        game.Context.Preferences.SetString(StringsSafeAccess.PREF_USER_DATA, stored);
        game.Restart();

        // The games count is the one asserted value that a case damages, so it falls to 0 in that
        // case and stays 9 in the rest.
        Assert.Equal(path == "countGamePlayed" ? 0 : 9, UserDataManager.CountGamePlayed);
        Assert.Equal(120, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Equal("Bea", UserDataManager.PlayerEquipment.slotEquipments[1].name);
        Assert.Equal(SkinId.Clown, UserDataManager.PlayerEquipment.slotEquipments[1].skinId);
        Assert.Contains(SkinId.Clown, UserDataManager.SkinProgress.unlockedSkins);
        Assert.Equal(stored, BackupText());
        Assert.Contains(game.Problems, e => e.Text.Contains("recovered the rest field by field"));
    }

    /// <summary>
    /// 1e400 is beyond even a double and ends at the int maximum, -5 rises to 0, and 99.7 loses its
    /// fraction.
    /// </summary>
    [Theory]
    [InlineData("1e400", int.MaxValue)]
    [InlineData("-5", 0)]
    [InlineData("99.7", 99)]
    public void Coins_out_of_range_are_clamped_not_reset(string coins, int expected)
    {
        var record = GoodRecord();
        Damage(record, "currency.currencyData[0].amount", JsonNode.Parse(coins));
        game.Context.Preferences.SetString(StringsSafeAccess.PREF_USER_DATA, record.ToJsonString());
        game.Restart();

        Assert.Equal(expected, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Equal(9, UserDataManager.CountGamePlayed);
        Assert.Equal("Bea", UserDataManager.PlayerEquipment.slotEquipments[1].name);
    }

    [Fact]
    public void A_record_stored_as_an_object_instead_of_text_is_read_whole_and_kept()
    {
        var record = GoodRecord();
        // The first game ends before the second boots, because the assertions read static managers
        // that must then hold the second game's data. The class disposes this game again
        // afterwards, so a repeated Dispose has to be harmless.
        game.Dispose();
        using var dir = new TempDirectory();
        // The record is nested as a JSON object under the key, where the other tests store it as a
        // string.
        File.WriteAllText(Path.Combine(dir.Path, "prefs.json"), new JsonObject { [StringsSafeAccess.PREF_USER_DATA] = record }.ToJsonString());
        using var again = new HeadlessGame(dataDirectory: dir.Path);

        Assert.Equal(120, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Equal("Bea", UserDataManager.PlayerEquipment.slotEquipments[1].name);
        again.Context.Preferences.Flush();
        // Reading it back as text after the flush shows that the preferences did not drop the
        // object form.
        Assert.Contains("Bea", again.Context.Preferences.GetString(StringsSafeAccess.PREF_USER_DATA));
    }

    [Fact]
    public void Ids_that_name_nothing_are_put_back_at_load_with_one_line_and_a_round_logs_no_error()
    {
        var record = GoodRecord();
        Damage(record, "playerEquipment.slotEquipments[0].skinId", 9999);
        Damage(record, "playerEquipment.slotEquipments[2].colorId", -7);
        Damage(record, "showingPlayerSlot", 77);
        game.Context.Preferences.SetString(StringsSafeAccess.PREF_USER_DATA, record.ToJsonString());
        game.Restart();

        var slots = UserDataManager.PlayerEquipment.slotEquipments;
        Assert.Equal(SkinId.Default, slots[0].skinId);
        Assert.Equal(UserData.DefaultSlot(PlayerSlotId.Slot3).colorId, slots[2].colorId);
        Assert.Equal(PlayerSlotId.Slot1, UserDataManager.ShowingPlayerSlot);
        Assert.Equal(SkinId.Clown, slots[1].skinId);
        // Three ids were broken, but they must share a single log line.
        Assert.Single(game.Problems, e => e.Text.Contains("do not exist"));

        // Home, with every slot's model and list drawn, reads the mended ids: nothing more to complain about.
        var before = game.Logs.Entries.Count;
        game.RunSeconds(8f);
        Assert.DoesNotContain(game.Logs.Entries.Skip(before), e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void The_wallet_saturates_at_its_most_and_never_spends_a_negative_amount()
    {
        Currency.AddCurrency(CurrencyType.Coin, int.MaxValue - 10, "test", 0);
        // The two adds come to int.MaxValue + 40, which would wrap to a negative number in plain
        // int arithmetic.
        Currency.AddCurrency(CurrencyType.Coin, 50, "test", 0);
        Assert.Equal(int.MaxValue, Currency.GetCurrencyAmount(CurrencyType.Coin));

        Currency.SubtractCurrency(CurrencyType.Coin, 100, "test", 0);
        // Subtracting -1000 would add coins if it were applied. It must be refused with an error,
        // leaving only the earlier 100 taken off.
        Currency.SubtractCurrency(CurrencyType.Coin, -1000, "test", 0);
        Assert.Equal(int.MaxValue - 100, Currency.GetCurrencyAmount(CurrencyType.Coin));
        Assert.Contains(game.Errors, e => e.Text.Contains("never negative"));
    }

    [Fact]
    public void Saves_refused_by_the_disk_are_said_once_on_screen_and_written_when_the_disk_allows()
    {
        game.RunSeconds(1f);
        var notice = GameObject.Find(SaveProblemNotice.ObjectName)!.GetComponent<SaveProblemNotice>()!;
        var folder = game.DataDirectory;

        // The folder turns into a file: no save can be written there.
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "in the way");
        Currency.AddCurrency(CurrencyType.Coin, 77, "test", 0);
        Assert.True(game.RunUntil(() => notice.IsShowing, 5f));
        // Each pass changes the wallet and gives the failing save more time, so a notice raised
        // per failure would push TimesShown above 1.
        for (var i = 0; i < 5; i++)
        {
            Currency.AddCurrency(CurrencyType.Coin, 1, "test", 0);
            game.RunSeconds(0.5f);
        }

        Assert.Equal(1, notice.TimesShown);
        // 77 coins plus five single ones: the balance in memory keeps growing while nothing can be
        // written.
        Assert.Equal(82, Currency.GetCurrencyAmount(CurrencyType.Coin));

        File.Delete(folder);
        Directory.CreateDirectory(folder);
        // The loop runs no game frames, so the retry has to happen on its own in real time. The
        // ten second limit turns a retry that never succeeds into a failed assertion instead of a
        // hang.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (game.Context.Preferences.SavesFailing && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        Assert.False(game.Context.Preferences.SavesFailing);
        game.Restart();
        Assert.Equal(82, Currency.GetCurrencyAmount(CurrencyType.Coin));
    }

    /// <summary>
    /// Flushes first so that pending writes are in the file, then returns the first entry whose key
    /// starts with the backup prefix. With no such entry it returns an empty string, which cannot
    /// equal a stored record.
    /// </summary>
    private string BackupText()
    {
        game.Context.Preferences.Flush();
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(game.DataDirectory, "prefs.json")))!.AsObject();
        foreach (var (k, v) in prefs)
        {
            if (k.StartsWith(UserDataManager.BackupKeyPrefix, StringComparison.Ordinal))
            {
                return v!.GetValue<string>();
            }
        }

        return "";
    }
}
