/*
 * Works out folder paths from environment variables and the location of the binaries. It creates
 * and checks nothing, so a caller such as DataFolderLock makes the folder and handles path errors.
 */
namespace PocketParty.Engine.Storage;

/// <summary>Where the game keeps its files: POCKETPARTY_DATA_DIR, else $XDG_DATA_HOME/PocketParty, else ~/.local/share/PocketParty.</summary>
public static class DataPaths
{
    public const string OverrideVariable = "POCKETPARTY_DATA_DIR";

    public static string DefaultDataDirectory()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is skipped, so it never depends on the working directory; a
        // relative override is instead resolved against that directory.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "PocketParty");
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "PocketParty");
    }

    /// <summary>The packaged assets folder next to the binaries.</summary>
    public static string DefaultAssetsDirectory() => Path.Combine(AppContext.BaseDirectory, "assets");
}
