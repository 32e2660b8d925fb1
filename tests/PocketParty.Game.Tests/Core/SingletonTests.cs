/*
 * Covers three pieces of the core framework inside a headless game: singleton behaviours, the
 * loader that reads a table from a JSON asset, and objects stored as JSON in the preferences. The
 * singleton tests add a bare Manager to objects and scenes and watch which instance remains after
 * a duplicate, a scene change or a new game. The storage tests use the small Table class as their
 * payload.
 */
using PocketParty.Game.Core.Framework;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private sealed class Manager : Singleton<Manager>
    {
    }

    [Fact]
    public void The_first_to_wake_stays_and_a_duplicate_destroys_its_object()
    {
        var first = new GameObject("first").AddComponent<Manager>();
        var secondObject = new GameObject("second");
        secondObject.AddComponent<Manager>();
        // The duplicate's object is gone only after a frame has run.
        game.RunFrames(1);
        Assert.Same(first, Manager.Instance);
        Assert.False(secondObject.IsAlive);
    }

    [Fact]
    public void A_per_scene_instance_is_gone_once_its_scene_is_unloaded_and_a_kept_one_stays()
    {
        game.Context.Scenes.Register("A", s =>
        {
            new GameObject("m").AddComponent<Manager>();
        });
        game.Context.Scenes.Register("B", _ => { });
        game.Context.Scenes.LoadScene("A");
        Assert.NotNull(Manager.Instance);
        game.Context.Scenes.LoadScene("B");
        Assert.Null(Manager.Instance);

        game.Context.Scenes.Register("C", s =>
        {
            // The flag is set while C loads, before the move to B, so it is in place when C is
            // unloaded.
            new GameObject("kept").AddComponent<Manager>().IsDontDestroyOnLoad = true;
        });
        game.Context.Scenes.LoadScene("C");
        game.Context.Scenes.LoadScene("B");
        Assert.NotNull(Manager.Instance);
    }

    [Fact]
    public void A_fresh_game_starts_without_the_last_game_singletons()
    {
        new GameObject("m").AddComponent<Manager>();
        Assert.NotNull(Manager.Instance);
        // The first game is still alive here, so it is the second boot that clears the static
        // instance.
        using var other = new HeadlessGame();
        Assert.Null(Manager.Instance);
    }

    private sealed class Table
    {
        public int value;
    }

    [Fact]
    public void A_table_path_without_an_asset_gives_none_and_keeps_trying()
    {
        var loader = new ResourceLoader<Table>("Data/NotThere");
        // This first read finds nothing. The same loader must return 4 once the file exists, so a
        // miss must not be remembered.
        Assert.Null(loader.Resource);
        var dir = Path.Combine(game.Context.Assets.Root, "Data");
        var file = Path.Combine(dir, "NotThere.json");
        Directory.CreateDirectory(dir);
        File.WriteAllText(file, "{\"value\":4}");
        try
        {
            Assert.Equal(4, loader.Resource!.value);
        }
        finally
        {
            // The file sits under the asset root, so leaving it there could make the first read
            // above succeed in a later run.
            File.Delete(file);
        }
    }

    [Fact]
    public void Stored_objects_round_trip_and_none_is_the_empty_string()
    {
        WKSPlayerPrefs.SetObjectValue<Table>("k", null);
        // The fallback "unset" would come back if the key were missing, so this proves that null
        // is written as a value.
        Assert.Equal(string.Empty, game.Context.Preferences.GetString("k", "unset"));
        Assert.Null(WKSPlayerPrefs.GetObjectValue<Table>("k"));
        WKSPlayerPrefs.SetObjectValue("k", new Table { value = 12 });
        Assert.Equal("{\"value\":12}", game.Context.Preferences.GetString("k"));
        Assert.Equal(12, WKSPlayerPrefs.GetObjectValue<Table>("k")!.value);
    }
}
