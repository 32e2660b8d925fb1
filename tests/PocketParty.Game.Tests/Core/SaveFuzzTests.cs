/*
 * Damages a realistic save in seeded random ways and checks that reading it never throws. One test
 * replaces one JSON field at a time and compares every other leaf of the good record with the
 * record after recovery. The other corrupts the bytes of the whole preferences file and opens it
 * through FilePreferences. Leaves lists the path of each value, while Get and Set follow those
 * paths using the steps that Steps parses.
 */
using System.Text;
using System.Text.Json.Nodes;
using PocketParty.Engine.Storage;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

/// <summary>
/// Thousands of seeded mutations of a real save: none may throw, and a damaged field never costs the value of a
/// field that was not damaged.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SaveFuzzTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Wrong types, out-of-range numbers, nulls, containers and odd strings, any of which may land
    /// on any field. These nodes are shared by all rounds, so they are cloned before use: a
    /// JsonNode can have only one parent.
    /// </summary>
    private static readonly JsonNode?[] Replacements =
    [
        JsonValue.Create("x"), JsonValue.Create(1e300), JsonNode.Parse("1e400"), JsonValue.Create(-7), JsonValue.Create(9999),
        JsonValue.Create(true), null, new JsonObject(), new JsonArray(1, 2), JsonValue.Create(""), JsonValue.Create(0.5),
        JsonNode.Parse("{\"$kind\":\"Nope\",\"a\":[{}]}"), JsonValue.Create(long.MaxValue), JsonValue.Create("\u0000\uffff"),
    ];

    /// <summary>A played-in profile: coins, rounds, a renamed slot with a bought skin, progress and owned offers.</summary>
    private static string RealSave()
    {
        var data = UserData.CreateNew();
        data.countGamePlayed = 31;
        data.rewardCoinAdWatchedCount = 2;
        data.currency.currencyData.Add(new CurrencyData { type = CurrencyType.Coin, amount = 655 });
        data.playerEquipment.slotEquipments[1].name = "Bea";
        data.playerEquipment.slotEquipments[1].skinId = SkinId.Clown;
        data.playerEquipment.slotEquipments[3].colorId = SkinColorId.ColorDefault1 + 7;
        data.skinProgress.unlockedSkins.Add(SkinId.Clown);
        data.skinProgress.unlockedSkins.Add(SkinId.Nerd);
        data.shopProgress.purchasedProduct.Add(IAP_Product.px2k_coinpack2);
        data.allMinigameProgress.allProgress.Add(new MinigameProgress { id = MinigameId.Hurdle, isShownTutorial = true });
        return RecordJson.Serialize(data);
    }

    [Fact]
    public void Ten_thousand_field_mutations_never_throw_and_never_change_a_good_field()
    {
        var good = JsonNode.Parse(RealSave())!;
        var leaves = new List<(string Path, JsonNode? Value)>();
        Leaves(good, "", leaves);
        // The fixed seed repeats the same sequence on each run, so the mutation number in a
        // failure message can be reproduced.
        var random = new Random(20261230);

        for (var i = 0; i < 10_000; i++)
        {
            // Starting from a fresh clone keeps the damage to one field per round, so any other
            // changed leaf is the reader's doing.
            var damaged = good.DeepClone();
            var (path, _) = leaves[random.Next(leaves.Count)];
            Set(damaged, path, Replacements[random.Next(Replacements.Length)]?.DeepClone());
            var text = damaged.ToJsonString();

            var read = UserDataManager.ReadStored(text, out _);

            Assert.NotNull(read);
            // Serializing the recovered data again gives it the same JSON shape as the good
            // record, so both can be compared path by path.
            var after = JsonNode.Parse(RecordJson.Serialize(read!.Data))!;
            // Damage to a slotId excuses everything under playerEquipment from the comparison. Any
            // other damage excuses only its own path.
            var structural = path.EndsWith(".slotId", StringComparison.Ordinal);
            foreach (var (otherPath, value) in leaves)
            {
                if (otherPath == path || (structural && otherPath.StartsWith("playerEquipment", StringComparison.Ordinal)))
                {
                    continue;
                }

                // An id list that lost a damaged entry keeps the others, one place earlier.
                var kept = otherPath.EndsWith(']')
                    ? Get(after, otherPath[..otherPath.LastIndexOf('[')]) is JsonArray list && list.Any(e => JsonNode.DeepEquals(e, value))
                    : JsonNode.DeepEquals(value, Get(after, otherPath));
                Assert.True(kept, $"mutation {i} of {path} changed {otherPath}: {value?.ToJsonString()} -> {Get(after, otherPath)?.ToJsonString()}");
            }
        }
    }

    [Fact]
    public void Byte_level_damage_to_the_save_file_never_throws_at_start()
    {
        // The save sits inside the file as an escaped string, so a damaged byte may break the
        // outer JSON, the inner record or both.
        var file = Encoding.UTF8.GetBytes(new JsonObject { ["PREF_USER_DATA"] = RealSave(), ["sc_remote_config"] = "{}", ["n"] = 3 }.ToJsonString());
        var random = new Random(7);
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");

        for (var i = 0; i < 1_500; i++)
        {
            var bytes = (byte[])file.Clone();
            // The four kinds of damage take turns, which gives each 375 of the 1,500 rounds.
            switch (i % 4)
            {
                case 0:
                    // The bound is drawn anew before each pass: the first pass always runs and a
                    // fifth never does, so one to four bytes are overwritten.
                    for (var k = 0; k < 1 + random.Next(4); k++)
                    {
                        bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                    }

                    break;
                case 1:
                    // Cuts the file to a random shorter length, which can be zero.
                    Array.Resize(ref bytes, random.Next(bytes.Length));
                    break;
                case 2:
                    // Drops the opening brace and puts a new start in front, so the key "n"
                    // appears twice in one object.
                    bytes = Encoding.UTF8.GetBytes("{\"n\":1," + Encoding.UTF8.GetString(bytes)[1..]);
                    break;
                default:
                    var at = random.Next(bytes.Length);
                    // 0xC3 needs a continuation byte, which 0x28 is not, and 0xFF never occurs in
                    // UTF-8, so the inserted bytes are invalid wherever they land.
                    bytes = [.. bytes[..at], 0xC3, 0x28, 0xFF, .. bytes[at..]];
                    break;
            }

            File.WriteAllBytes(path, bytes);
            // Clears matching files left by earlier rounds, so they do not pile up in the folder.
            foreach (var aside in Directory.GetFiles(dir.Path, "prefs.json.unreadable-*"))
            {
                File.Delete(aside);
            }

            using var prefs = new FilePreferences(path);
            var record = prefs.GetString("PREF_USER_DATA");
            // The result is not checked; the round passes if neither opening the file nor reading
            // the record throws.
            _ = UserDataManager.ReadStored(record, out _);
        }
    }

    /// <summary>
    /// Collects values depth first with their paths. A JSON null counts as a leaf, an empty object
    /// or array adds nothing, and the kind property is skipped, so it is neither damaged nor
    /// compared.
    /// </summary>
    private static void Leaves(JsonNode? node, string path, List<(string, JsonNode?)> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o)
                {
                    if (k != RecordJson.KindProperty)
                    {
                        Leaves(v, path.Length == 0 ? k : $"{path}.{k}", into);
                    }
                }

                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                {
                    Leaves(a[i], $"{path}[{i}]", into);
                }

                break;
            default:
                into.Add((path, node?.DeepClone()));
                break;
        }
    }

    /// <summary>
    /// Returns null when a step is missing, has the wrong shape or lies past the array's end, so a
    /// lost field shows up as a difference, not an exception.
    /// </summary>
    private static JsonNode? Get(JsonNode? node, string path)
    {
        foreach (var (name, index) in Steps(path))
        {
            node = index < 0 ? (node as JsonObject)?[name] : node is JsonArray a && index < a.Count ? a[index] : null;
        }

        return node;
    }

    /// <summary>
    /// Stops one step early because the value must be assigned through its parent. Each earlier
    /// step must exist, which holds for paths that Leaves took from the same record.
    /// </summary>
    private static void Set(JsonNode root, string path, JsonNode? value)
    {
        var steps = Steps(path);
        JsonNode? node = root;
        for (var i = 0; i < steps.Count - 1; i++)
        {
            node = steps[i].Index < 0 ? node![steps[i].Name] : node![steps[i].Index];
        }

        if (steps[^1].Index < 0)
        {
            node![steps[^1].Name] = value;
        }
        else
        {
            node![steps[^1].Index] = value;
        }
    }

    /// <summary>"a.b[2].c" as (a,-1) (b,-1) ("",2) (c,-1).</summary>
    private static List<(string Name, int Index)> Steps(string path)
    {
        var steps = new List<(string, int)>();
        foreach (var part in path.Split('.'))
        {
            var bracket = part.IndexOf('[');
            steps.Add((bracket < 0 ? part : part[..bracket], -1));
            // Repeats for indexes that follow one another: "a[1][2]" gives (a,-1) ("",1) ("",2).
            while (bracket >= 0)
            {
                var close = part.IndexOf(']', bracket);
                steps.Add(("", int.Parse(part[(bracket + 1)..close])));
                bracket = part.IndexOf('[', close);
            }
        }

        return steps;
    }
}
