using System.Text;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.Text;

/// <summary>
/// The text layer of one game: measures and rasterizes text, keeping the textures in a bounded cache keyed by
/// text and settings (not colour: the colour is a tint). A texture not used in the current frame is the first
/// to go when the cache is full; what it evicts is listed for the window to free on the GPU.
/// </summary>
public sealed class TextEngine
{
    private readonly Dictionary<(string Text, TextSettings Settings), TextTexture> textures = [];
    private readonly Dictionary<(string Text, TextSettings Settings, float Ppu), TextLayout> layouts = [];
    private readonly Queue<(string, TextSettings, float)> layoutOrder = new();
    private readonly HashSet<TextScript> warned = [];
    private readonly List<Texture2D> evicted = [];
    private readonly TextShaper shaper;

    public TextEngine(FontLibrary? fonts = null, int capacity = 512)
    {
        Fonts = fonts ?? FontLibrary.Shared;
        Capacity = Math.Max(8, capacity);
        shaper = new TextShaper(Fonts, WarnMissing);
    }

    public FontLibrary Fonts { get; }

    /// <summary>Most textures kept at once.</summary>
    public int Capacity { get; }

    public int CachedTextures => textures.Count;

    /// <summary>Raised work count: how many textures were made (tests check that the cache is hit).</summary>
    public int RasterizeCount { get; private set; }

    /// <summary>The frame number the cache counts as "in use now".</summary>
    public int Frame { get; set; }

    /// <summary>
    /// Whether something that holds textures on a GPU reads <see cref="Evicted"/> (the window's UI pass says so each
    /// frame). Without one (headless runs) evicted textures are simply dropped, so the list never grows.
    /// </summary>
    public bool KeepEvicted { get; set; }

    /// <summary>Textures dropped from the cache since the window last took them.</summary>
    public List<Texture2D> Evicted => evicted;

    /// <summary>Shapes and lays out text (cached); sizes in pixels.</summary>
    public TextLayout Layout(string text, in TextSettings settings, float pixelsPerUnit = 1f)
    {
        var key = (text, settings, pixelsPerUnit);
        if (layouts.TryGetValue(key, out var layout))
        {
            return layout;
        }

        var rich = settings.RichText ? RichText.Parse(Normalize(text), settings.Bold) : RichText.Plainly(Normalize(text), settings.Bold);
        layout = shaper.Layout(rich, settings, pixelsPerUnit);
        layouts[key] = layout;
        layoutOrder.Enqueue(key);
        while (layoutOrder.Count > Capacity * 2)
        {
            layouts.Remove(layoutOrder.Dequeue());
        }

        return layout;
    }

    /// <summary>The laid-out size of a text in pixels.</summary>
    public System.Numerics.Vector2 Measure(string text, in TextSettings settings, float pixelsPerUnit = 1f)
    {
        var l = Layout(text, settings, pixelsPerUnit);
        return new System.Numerics.Vector2(l.Width, l.Height);
    }

    /// <summary>The texture of a text, made on first use; marks it used in this frame.</summary>
    public TextTexture GetTexture(string text, in TextSettings settings, float pixelsPerUnit = 1f)
    {
        var key = (text, settings);
        if (textures.TryGetValue(key, out var tex))
        {
            tex.LastUsedFrame = Frame;
            return tex;
        }

        var layout = Layout(text, settings, pixelsPerUnit);
        tex = TextRasterizer.Rasterize(layout, settings);
        RasterizeCount++;
        tex.LastUsedFrame = Frame;
        if (textures.Count >= Capacity)
        {
            EvictOldest();
        }

        textures[key] = tex;
        return tex;
    }

    /// <summary>Keeps a texture held by a label from being evicted this frame, without a lookup.</summary>
    public void Touch(TextTexture texture) => texture.LastUsedFrame = Frame;

    private void EvictOldest()
    {
        (string, TextSettings) oldestKey = default;
        var oldest = int.MaxValue;
        var found = false;
        foreach (var (key, tex) in textures)
        {
            if (tex.LastUsedFrame < oldest && tex.LastUsedFrame != Frame)
            {
                oldest = tex.LastUsedFrame;
                oldestKey = key;
                found = true;
            }
        }

        if (found && textures.Remove(oldestKey, out var gone))
        {
            gone.IsEvicted = true;
            if (!KeepEvicted)
            {
                return;
            }

            if (gone.Fill is not null)
            {
                evicted.Add(gone.Fill);
            }

            if (gone.Outline is not null)
            {
                evicted.Add(gone.Outline);
            }
        }
    }

    private void WarnMissing(TextScript script)
    {
        if (warned.Add(script))
        {
            Log.Warning($"No font for {script} text was found: it shows as empty boxes. Install the Noto fonts (fonts-noto-core, fonts-noto-cjk).");
        }
    }

    private static string Normalize(string text) => text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
}
