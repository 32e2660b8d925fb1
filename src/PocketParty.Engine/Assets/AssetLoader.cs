using System.Text.Json;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Storage;

namespace PocketParty.Engine.Assets;

/// <summary>
/// Loads packaged assets by path: "Data/GameConfig" is the file Data/GameConfig.json under the assets folder,
/// read as a record. A missing asset gives none; a broken one logs an error and gives none.
/// </summary>
public sealed class AssetLoader
{
    public AssetLoader(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The full path of an asset file, refusing paths that climb out of the assets folder.</summary>
    public string? ResolveFile(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string path) => ResolveFile(path + ".json") is { } f && File.Exists(f);

    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public object? Load(string path, Type type)
    {
        var file = ResolveFile(path + ".json");
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            return RecordJson.Deserialize(File.ReadAllText(file), type);
        }
        catch (Exception ex) when (ex is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Asset '{path}' cannot be read as {type.Name}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The text of any asset file by its path with extension; none when absent.</summary>
    public string? ReadText(string pathWithExtension)
    {
        var file = ResolveFile(pathWithExtension);
        if (file is null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            return File.ReadAllText(file);
        }
        catch (IOException ex)
        {
            Log.Error($"Asset file '{pathWithExtension}' cannot be read: {ex.Message}");
            return null;
        }
    }
}
