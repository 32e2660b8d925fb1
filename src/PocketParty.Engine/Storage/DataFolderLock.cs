namespace PocketParty.Engine.Storage;

/// <summary>
/// One running copy of the game owns its data folder: it holds an exclusive lock on a small file there for as long
/// as it runs. A second copy on the same folder is refused before it writes anything, so two copies never overwrite
/// each other's progress. The lock is the system's, so a copy that is killed releases it with its process.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "pocketparty.lock";

    /// <summary>Exit code when another copy owns the folder.</summary>
    public const int InUseExitCode = 3;

    /// <summary>Exit code when the folder cannot be used at all.</summary>
    public const int UnusableExitCode = 4;

    private readonly FileStream? stream;

    private DataFolderLock(string directory, FileStream? stream)
    {
        Directory = directory;
        this.stream = stream;
    }

    public string Directory { get; }

    /// <summary>False when the lock file could not even be made (a full disk): the game still runs, unguarded.</summary>
    public bool IsHeld => stream is not null;

    /// <summary>The default data folder, checked and locked. Throws <see cref="DataFolderException"/>.</summary>
    public static DataFolderLock AcquireDefault()
    {
        string directory;
        try
        {
            directory = DataPaths.DefaultDataDirectory();
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            throw new DataFolderException($"The data folder is not a usable path ({ex.Message}). {Hint()}", UnusableExitCode, ex);
        }

        return Acquire(directory);
    }

    /// <summary>Checks <paramref name="directory"/>, makes it when missing and locks it. Throws <see cref="DataFolderException"/>.</summary>
    public static DataFolderLock Acquire(string directory)
    {
        if (File.Exists(directory))
        {
            throw new DataFolderException($"The data folder '{directory}' is a file, not a folder. {Hint()}", UnusableExitCode);
        }

        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException($"The data folder '{Shorten(directory)}' cannot be made ({ex.Message}). {Hint()}", UnusableExitCode, ex);
        }

        var path = Path.Combine(directory, LockFileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(directory, stream);
        }
        catch (IOException ex) when (IsHeldElsewhere(path))
        {
            throw new DataFolderException(
                $"Pocket Party is already running with the data folder '{directory}'. Close that copy first, or give this one another folder with {DataPaths.OverrideVariable}.",
                InUseExitCode,
                ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The file cannot be made (a full disk, a read-only folder): the game still starts and plays; only the
            // guard against a second copy is missing, and saying so is enough.
            Console.Error.WriteLine($"[warn] The data folder lock {path} cannot be made ({ex.Message}); a second copy would not be stopped.");
            return new DataFolderLock(directory, null);
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>Whether the file exists and another open handle holds it (rather than it not being creatable).</summary>
    private static bool IsHeldElsewhere(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string Hint() =>
        Environment.GetEnvironmentVariable(DataPaths.OverrideVariable) is { Length: > 0 }
            ? $"Check the setting {DataPaths.OverrideVariable}: it must name a folder the game can write."
            : "Set POCKETPARTY_DATA_DIR to a folder the game can write.";

    private static string Shorten(string path) => path.Length <= 120 ? path : path[..60] + "..." + path[^40..];
}
