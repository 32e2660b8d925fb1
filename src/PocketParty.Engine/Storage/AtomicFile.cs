using System.Text;

namespace PocketParty.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content: write a temporary file
/// beside it, flush it to the disk, then rename it over the old one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        var bytes = new UTF8Encoding(false).GetBytes(text);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }

            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            // A refused write (a full disk) must not leave a half file taking the space the next try needs.
            TryDelete(tmp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Best effort: the next write replaces it anyway.
        }
    }
}
