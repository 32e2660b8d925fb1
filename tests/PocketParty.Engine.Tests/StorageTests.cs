/*
 * Checks how the engine keeps data on disk: preferences, JSON records, assets loaded by path and
 * log output. Tests that touch files work in a temporary directory and read the results back,
 * through the same class or directly with File. FilePreferences and AssetLoader are handed no
 * logger, yet their errors are expected at the logger of the running HeadlessHost, so those tests
 * build the host and add a MemoryLogSink before they use the store or loader. Record and the types
 * it holds are sample data for RecordJson and AssetLoader.
 */
using System.Text.Json.Serialization;
using PocketParty.Engine.Assets;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Storage;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests;

[Collection(EngineCollection.Name)]
public sealed class StorageTests
{
    [Fact]
    public void Preferences_survive_a_reopen()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // The block disposes the first store before a second one opens the same path, so the
        // values checked below can only come from the file.
        using (var p = new FilePreferences(path))
        {
            p.SetString("name", "Zoë");
            p.SetInt("count", 7);
            p.SetString("gone", "x");
            p.DeleteKey("gone");
            p.Flush();
        }

        using var again = new FilePreferences(path);
        Assert.Equal("Zoë", again.GetString("name"));
        Assert.Equal(7, again.GetInt("count"));
        Assert.False(again.HasKey("gone"));
        // "name" holds a string, so reading it as an int gives the caller's default, 3, instead of
        // throwing.
        Assert.Equal(3, again.GetInt("name", 3));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Three kinds of unreadable content: broken syntax, valid JSON whose root is an array instead
    /// of an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void An_unreadable_preferences_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        var logs = new MemoryLogSink();
        using var host = new Hosting.HeadlessHost(new EngineOptions { DataDirectory = dir.Path, LogToConsole = false, LogToFile = false });
        host.Context.Logger.AddSink(logs);

        // The injected clock makes the suffix of the set-aside file predictable: it is the time
        // written as yyyyMMdd-HHmmss.
        using var prefs = new FilePreferences(path, () => new DateTime(2026, 3, 4, 5, 6, 7));
        Assert.False(prefs.HasKey("anything"));
        Assert.True(File.Exists(path + ".unreadable-20260304-050607"));
        Assert.Equal(content, File.ReadAllText(path + ".unreadable-20260304-050607"));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("unreadable"));
    }

    [JsonPolymorphic(TypeDiscriminatorPropertyName = RecordJson.KindProperty)]
    [JsonDerivedType(typeof(Circle), nameof(Circle))]
    [JsonDerivedType(typeof(Square), nameof(Square))]
    public abstract class Shape
    {
    }

    public sealed class Circle : Shape
    {
        public float radius;
    }

    public sealed class Square : Shape
    {
        public int side;
    }

    public enum Fruit
    {
        None = 0,
        /// <summary>
        /// The value 3 differs from the member's position, 1, so the expected JSON shows that the
        /// enum's number is written.
        /// </summary>
        Apple = 3,
    }

    /// <summary>
    /// zeta stands before alpha, so output sorted by name would fail the test. Computed has no
    /// setter and must stay out of the JSON.
    /// </summary>
    public sealed class Record
    {
        public string zeta = "z";
        public int alpha = 1;
        public Fruit fruit = Fruit.Apple;
        public List<Shape> shapes = [];
        public Nested nested = new();

        public int Computed => alpha * 2;
    }

    public sealed class Nested
    {
        public bool flag = true;
    }

    [Fact]
    public void Records_keep_declaration_order_enums_as_numbers_and_polymorphic_kinds()
    {
        var r = new Record();
        r.shapes.Add(new Circle { radius = 1.5f });
        r.shapes.Add(new Square { side = 2 });
        var json = RecordJson.Serialize(r);
        Assert.Equal("{\"zeta\":\"z\",\"alpha\":1,\"fruit\":3,\"shapes\":[{\"$kind\":\"Circle\",\"radius\":1.5},{\"$kind\":\"Square\",\"side\":2}],\"nested\":{\"flag\":true}}", json);

        var back = RecordJson.Deserialize<Record>(json)!;
        Assert.IsType<Circle>(back.shapes[0]);
        Assert.Equal(2, ((Square)back.shapes[1]).side);

        // nested is absent from this JSON, so it keeps the object made by its field initialiser,
        // while alpha goes from 1 to 5.
        var partial = RecordJson.Deserialize<Record>("{\"alpha\":5}")!;
        Assert.NotNull(partial.nested);
        Assert.Equal(5, partial.alpha);
    }

    [Fact]
    public void Assets_load_by_path_and_refuse_paths_outside_their_folder()
    {
        using var dir = new TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir.Path, "Data"));
        File.WriteAllText(Path.Combine(dir.Path, "Data", "Thing.json"), "{\"alpha\":9}");
        File.WriteAllText(Path.Combine(dir.Path, "Data", "Broken.json"), "{\"alpha\":");
        var logs = new MemoryLogSink();
        using var host = new Hosting.HeadlessHost(new EngineOptions { DataDirectory = dir.Path, AssetsDirectory = dir.Path, LogToConsole = false, LogToFile = false });
        host.Context.Logger.AddSink(logs);
        var loader = new AssetLoader(dir.Path);

        Assert.Equal(9, loader.Load<Record>("Data/Thing")!.alpha);
        Assert.Null(loader.Load<Record>("Data/Missing"));
        // Has to run before the broken file is loaded: a missing asset gives null silently,
        // whereas a broken one gives null and logs an error with its path.
        Assert.Empty(logs.Entries);
        Assert.Null(loader.Load<Record>("Data/Broken"));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Data/Broken"));
        Assert.Null(loader.ResolveFile("../outside.json"));
        Assert.Null(loader.ResolveFile("/etc/passwd"));
    }

    [Fact]
    public void Log_lines_keep_their_markup_and_the_file_gets_plain_text()
    {
        using var dir = new TempDirectory();
        var path = dir.File("game.log");
        var logger = new Logger();
        var memory = new MemoryLogSink();
        using (var file = new FileLogSink(path))
        {
            logger.AddSink(memory);
            logger.AddSink(file);
            logger.Write(LogLevel.Info, "<color=yellow>Game State: </color>MainScene");
            logger.Flush();
        }

        Assert.Equal("<color=yellow>Game State: </color>MainScene", memory.Entries[0].Text);
        // The sink was disposed above, so the file is complete. EndsWith allows for text before
        // the level, and TrimEnd drops the final line break.
        Assert.EndsWith("INFO  Game State: MainScene", File.ReadAllText(path).TrimEnd());
        // The color and b tags go, but a tag that is not known markup, here x, stays as text.
        Assert.Equal("a <x> c", ColorMarkup.Strip("a <x> <color=#0092cc><b>c</b></color>"));
    }
}
