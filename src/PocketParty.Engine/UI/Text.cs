using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Text;

namespace PocketParty.Engine.UI;

/// <summary>
/// A label: any of the game's languages, with the colour, bold and size markup; wrapped to its rect, aligned,
/// optionally shrunk to fit, outlined or shadowed. It is rasterized at the window's pixel size so it stays crisp,
/// and its texture is shared with every label showing the same text in the same style.
/// </summary>
public sealed class Text : Graphic
{
    private string text = string.Empty;
    private TextTexture? texture;
    private string? madeText;
    private TextSettings madeSettings;
    private float madePpu;
    private float madeWidth = -1f;
    private float madeHeight = -1f;
    private float fittedSize;

    public string Value
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    /// <summary>Size in canvas units (the height of a line, about).</summary>
    public float FontSize { get; set; } = 48f;

    public bool Bold { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool RichText { get; set; } = true;

    /// <summary>Wraps at the rect's width; otherwise one line per line break, overflowing sideways.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size, down to <see cref="MinSize"/>, until the text fits its rect.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10f;

    /// <summary>The largest size best fit may use; 0 means <see cref="FontSize"/>.</summary>
    public float MaxSize { get; set; }

    public TextDirection Direction { get; set; } = TextDirection.Auto;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Drop shadow offset in canvas units (Y up: negative drops it); zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>The size the text is drawn at after best fit, in canvas units.</summary>
    public float ResolvedFontSize => fittedSize > 0f ? fittedSize : FontSize;

    /// <summary>The layout last drawn (null before the first draw).</summary>
    public TextLayout? LastLayout => texture?.Layout;

    /// <summary>The width the text wants on one line (canvas units), for layout groups and fitters.</summary>
    public float PreferredWidth => Measure(0f).X;

    /// <summary>
    /// The height the text wants at the width it was last laid out at (canvas units). It reads the last layout
    /// rather than laying out again: a layout group asking its children for their height is that layout.
    /// </summary>
    public float PreferredHeight
    {
        get
        {
            var r = RectTransform;
            var width = r.FrameStamp >= 0 ? r.Frame.Size.X : r.SizeDelta.X;
            return Measure(Wrap ? width : 0f).Y;
        }
    }

    private Vector2 Measure(float width)
    {
        var ui = UiSystem.For(EngineContext.Current);
        var ppu = ScaleOf();
        var s = Settings(FontSize, width, ppu);
        var size = ui.Text.Measure(text, s, ppu);
        return size / ppu;
    }

    private float ScaleOf()
    {
        var canvas = GetComponentInParent<Canvas>();
        var screen = EngineContext.Current.Screen;
        return canvas?.ComputeScaleFactor(screen.Width, screen.Height) ?? 1f;
    }

    private TextSettings Settings(float size, float widthUnits, float ppu) => new(
        size * ppu,
        Bold,
        Wrap && widthUnits > 0f ? MathF.Floor(widthUnits * ppu) : 0f,
        (TextAlign)((int)Alignment % 3),
        RichText,
        Direction,
        LineSpacing,
        MathF.Round(OutlineWidth * ppu * 2f) / 2f)
    {
        BaseColor = Color.WithAlpha(1f),
    };

    internal override void Populate(UiDrawList list, in RectFrame frame, UiSystem ui)
    {
        if (text.Length == 0)
        {
            return;
        }

        var ppu = ui.CurrentScaleFactor;
        var rect = frame.LocalRect;
        if (texture is null || texture.IsEvicted || !ReferenceEquals(madeText, text) || madePpu != ppu || madeWidth != rect.Width || madeHeight != rect.Height || !StillSame(ppu, rect.Width))
        {
            Remake(ui, ppu, rect);
        }
        else
        {
            ui.Text.Touch(texture);
        }

        var tex = texture!;
        if (tex.Fill is null)
        {
            return;
        }

        var cw = tex.Layout.Width / ppu;
        var ch = tex.Layout.Height / ppu;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = col switch { 0 => rect.XMin, 1 => rect.Center.X - (cw * 0.5f), _ => rect.XMax - cw };
        var y = row switch { 0 => rect.YMax - ch, 1 => rect.Center.Y - (ch * 0.5f), _ => rect.YMin };

        // Snap to whole window pixels so the glyphs land on the pixel grid they were drawn for.
        var pad = tex.Padding / ppu;
        x = MathF.Round(x * ppu) / ppu;
        y = MathF.Round(y * ppu) / ppu;
        var quad = new UiRect(x - pad, y - pad, tex.Fill.Width / ppu, tex.Fill.Height / ppu);
        var uv = new UiRect(0f, 0f, 1f, 1f);
        var color = DrawColor;
        var alphaOnly = Core.Color.White.WithAlpha(color.a) * TransitionTint;
        if (ShadowOffset != Vector2.Zero)
        {
            var sc = ShadowColor;
            var shadow = new UiRect(quad.X + ShadowOffset.X, quad.Y + ShadowOffset.Y, quad.Width, quad.Height);
            list.AddRect(frame, shadow, uv, sc.WithAlpha(sc.a * color.a), tex.Outline ?? tex.Fill);
        }

        if (tex.Outline is not null)
        {
            var oc = OutlineColor;
            list.AddRect(frame, quad, uv, oc.WithAlpha(oc.a * color.a), tex.Outline);
        }

        list.AddRect(frame, quad, uv, tex.Layout.HasColors ? alphaOnly : color, tex.Fill);
    }

    private bool StillSame(float ppu, float width)
    {
        var s = Settings(ResolvedFontSize, width, ppu);
        return s == madeSettings;
    }

    private void Remake(UiSystem ui, float ppu, UiRect rect)
    {
        var size = FontSize;
        if (BestFit)
        {
            size = FitSize(ui, ppu, rect);
        }

        fittedSize = size;
        var s = Settings(size, rect.Width, ppu);
        texture = ui.Text.GetTexture(text, s, ppu);
        madeText = text;
        madeSettings = s;
        madePpu = ppu;
        madeWidth = rect.Width;
        madeHeight = rect.Height;
    }

    /// <summary>The largest whole size (from the maximum down to the minimum) at which the text fits the rect.</summary>
    private float FitSize(UiSystem ui, float ppu, UiRect rect)
    {
        var max = MaxSize > 0f ? MaxSize : FontSize;
        var min = MathF.Min(MinSize, max);
        if (Fits(ui, max, ppu, rect))
        {
            return max;
        }

        int lo = (int)MathF.Ceiling(min), hi = (int)MathF.Floor(max);
        var best = min;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(ui, mid, ppu, rect))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private bool Fits(UiSystem ui, float size, float ppu, UiRect rect)
    {
        var s = Settings(size, rect.Width, ppu);
        var l = ui.Text.Layout(text, s, ppu);
        return l.Width <= (rect.Width * ppu) + 0.5f && l.Height <= (rect.Height * ppu) + 0.5f;
    }
}
