/*
 * Maps a text script and weight to a loaded font. The constructor walks the system folders once
 * and indexes font files by name. Primary tries the game's own file and falls back to ForScript,
 * which takes the names from Candidates in order of preference, looks each up with TryFind and
 * keeps the first that Load can open. Results, failures included, stay cached as long as the
 * library lives, so fonts installed later are not seen. Callers share the returned faces and must
 * not dispose them.
 */
namespace PocketParty.Engine.Text;

/// <summary>
/// Finds and keeps the fonts of the process: the game's own rounded Latin font from assets/Fonts, and for other
/// scripts the system's Noto families (fonts-noto-core, fonts-noto-cjk), found by file name in the usual font
/// folders so that nothing depends on a font service being configured. Loaded once and shared by every game.
/// </summary>
public sealed class FontLibrary
{
    private static readonly object SharedLock = new();
    private static FontLibrary? shared;

    /// <summary>
    /// Guards the three dictionaries below once the library is built; the constructor fills
    /// filesByName without it, before another thread can have the instance.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, string> filesByName = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// A null value records a failed load, so it is not retried. Weight is not in the key: the
    /// first load of a path and index fixes the face's IsBold.
    /// </summary>
    private readonly Dictionary<(string Path, int Index), FontFace?> faces = [];
    /// <summary>
    /// Keyed by the weight asked for, not the one found: when only a regular cut exists, the bold
    /// and regular keys hold the same face.
    /// </summary>
    private readonly Dictionary<(TextScript Script, bool Bold), FontFace?> byScript = [];
    private readonly string gameFontsDirectory;

    public FontLibrary(string gameFontsDirectory, IEnumerable<string> systemDirectories)
    {
        this.gameFontsDirectory = gameFontsDirectory;
        foreach (var dir in systemDirectories)
        {
            IndexFolder(dir);
        }
    }

    /// <summary>The process's library: the game's fonts next to the binaries, the system's in the standard folders.</summary>
    public static FontLibrary Shared
    {
        get
        {
            lock (SharedLock)
            {
                // The folder scan runs inside the lock, so the first caller pays for it and others
                // wait instead of building a second library.
                return shared ??= new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"), SystemFontFolders());
            }
        }
    }

    public static IEnumerable<string> SystemFontFolders()
    {
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With an empty home, Path.Combine would give relative folders, searched under the working
        // directory.
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
    }

    /// <summary>The game's own font (Quicksand); a system sans when the game's files are missing.</summary>
    public FontFace? Primary(bool bold)
    {
        var file = bold ? "Quicksand-Bold.ttf" : "Quicksand-Regular.ttf";
        var face = Load(Path.Combine(gameFontsDirectory, file), 0, bold);
        // This can still be null when no Latin candidate loads, so callers must cope with having
        // no font.
        return face ?? ForScript(TextScript.Latin, bold);
    }

    /// <summary>A system font for a script, or none; bold asks for a bold cut where the family has one.</summary>
    public FontFace? ForScript(TextScript script, bool bold)
    {
        lock (gate)
        {
            if (byScript.TryGetValue((script, bold), out var cached))
            {
                return cached;
            }
        }

        // The lock is released while searching, so two threads may search for the same script at
        // once. Load hands both the same cached face, and the second store repeats the first.
        FontFace? found = null;
        foreach (var (file, index, isBold) in Candidates(script, bold))
        {
            if (TryFind(file, out var path))
            {
                found = Load(path, index, isBold);
                if (found is not null)
                {
                    break;
                }
            }
        }

        lock (gate)
        {
            byScript[(script, bold)] = found;
        }

        return found;
    }

    /// <summary>
    /// Weight comes before family: bold Arabic tries NotoSansArabic-Bold, NotoNaskhArabic-Bold,
    /// then the two Regular files in the same order. The Bold flag describes the file, so a regular
    /// file offered for a bold request is still marked as not bold.
    /// </summary>
    private static IEnumerable<(string File, int Index, bool Bold)> Candidates(TextScript script, bool bold)
    {
        var weights = bold ? new[] { ("Bold", true), ("Regular", false) } : [("Regular", false)];
        switch (script)
        {
            case TextScript.Arabic:
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSansArabic-{w}.ttf", 0, b);
                    yield return ($"NotoNaskhArabic-{w}.ttf", 0, b);
                }

                break;
            case TextScript.Hebrew:
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSansHebrew-{w}.ttf", 0, b);
                }

                break;
            case TextScript.Devanagari:
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSansDevanagari-{w}.ttf", 0, b);
                }

                break;
            case TextScript.Thai:
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSansThai-{w}.ttf", 0, b);
                }

                break;
            case TextScript.Han or TextScript.Kana or TextScript.Hangul:
            {
                // The collection holds the Japanese, Korean, Simplified and Traditional Chinese cuts in that order.
                var index = script switch { TextScript.Kana => 0, TextScript.Hangul => 1, _ => 2 };
                // The tag names the single-language files, which need no index. Regular Hangul
                // tries NotoSansCJK-Regular.ttc at index 1, then NotoSansCJKkr-Regular.otf and
                // NotoSansKR-Regular.otf at index 0.
                var tag = script switch { TextScript.Kana => "JP", TextScript.Hangul => "KR", _ => "SC" };
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSansCJK-{w}.ttc", index, b);
                    yield return ($"NotoSansCJK{tag.ToLowerInvariant()}-{w}.otf", 0, b);
                    yield return ($"NotoSans{tag}-{w}.otf", 0, b);
                }

                break;
            }

            // Latin lands here, as does any script without its own case.
            default:
                foreach (var (w, b) in weights)
                {
                    yield return ($"NotoSans-{w}.ttf", 0, b);
                    yield return (b ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf", 0, b);
                }

                break;
        }
    }

    private bool TryFind(string file, out string path)
    {
        lock (gate)
        {
            return filesByName.TryGetValue(file, out path!);
        }
    }

    private FontFace? Load(string path, int index, bool bold)
    {
        // Loading under the lock keeps two threads from opening the same file twice.
        lock (gate)
        {
            if (!faces.TryGetValue((path, index), out var face))
            {
                try
                {
                    face = FontFace.TryLoad(path, index, bold);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
                {
                    face = null;
                }

                faces[(path, index)] = face;
            }

            return face;
        }
    }

    private void IndexFolder(string dir)
    {
        if (!Directory.Exists(dir))
        {
            return;
        }

        try
        {
            // Enumeration is lazy: if a subfolder cannot be read, the files indexed so far stay
            // and the rest of this folder is skipped.
            foreach (var f in Directory.EnumerateFiles(dir, "*.*", SearchOption.AllDirectories))
            {
                var ext = Path.GetExtension(f);
                if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".ttc", StringComparison.OrdinalIgnoreCase))
                {
                    // The first file with a name wins, so folders given earlier to the constructor
                    // take precedence over later ones.
                    filesByName.TryAdd(Path.GetFileName(f), f);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder only means fewer fallbacks.
        }
    }
}
