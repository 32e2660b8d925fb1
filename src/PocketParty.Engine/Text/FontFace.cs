using SkiaSharp;

namespace PocketParty.Engine.Text;

/// <summary>One font file loaded for both shaping (HarfBuzz) and drawing (Skia). Shared by every game in the process.</summary>
public sealed class FontFace : IDisposable
{
    private readonly HarfBuzzSharp.Blob blob;
    private readonly HarfBuzzSharp.Face face;

    private FontFace(string path, int index, SKTypeface typeface, bool isBold)
    {
        Path = path;
        Typeface = typeface;
        IsBold = isBold;
        blob = HarfBuzzSharp.Blob.FromFile(path);
        face = new HarfBuzzSharp.Face(blob, index);
        UnitsPerEm = Math.Max(16, face.UnitsPerEm);
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public string Path { get; }

    public string Family => Typeface.FamilyName;

    public SKTypeface Typeface { get; }

    /// <summary>Whether the file itself is a bold cut (otherwise bold is drawn by thickening).</summary>
    public bool IsBold { get; }

    public int UnitsPerEm { get; }

    internal HarfBuzzSharp.Font Shaper { get; }

    public static FontFace? TryLoad(string path, int index = 0, bool isBold = false)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var tf = SKTypeface.FromFile(path, index);
        return tf is null ? null : new FontFace(path, index, tf, isBold);
    }

    public bool HasGlyph(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out var g) && g != 0;

    public void Dispose()
    {
        Shaper.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
    }

    public override string ToString() => $"{Family} ({System.IO.Path.GetFileName(Path)})";
}
