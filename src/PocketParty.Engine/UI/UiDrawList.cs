using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>
/// The UI of one frame as quads in drawing order, with the clip rectangles (window pixels) of masks. Built
/// headless by the UI system; the window only replays it. Arrays grow once and are reused every frame.
/// </summary>
public sealed class UiDrawList
{
    private UiQuad[] quads = new UiQuad[256];
    private UiRect[] clips = new UiRect[16];

    public int Count { get; private set; }

    public int ClipCount { get; private set; }

    public ReadOnlySpan<UiQuad> Quads => quads.AsSpan(0, Count);

    public ReadOnlySpan<UiRect> Clips => clips.AsSpan(0, ClipCount);

    /// <summary>The clip new quads get (-1 for none); set while walking into and out of masks.</summary>
    public int CurrentClip { get; set; } = -1;

    /// <summary>Multiplies the alpha of every quad added (the canvas groups above what is drawn).</summary>
    public float CurrentAlpha { get; set; } = 1f;

    public void Clear()
    {
        // Drop texture references so that evicted textures can be collected.
        Array.Clear(quads, 0, Count);
        Count = 0;
        ClipCount = 0;
        CurrentClip = -1;
        CurrentAlpha = 1f;
    }

    public int AddClip(UiRect pixels)
    {
        if (ClipCount == clips.Length)
        {
            Array.Resize(ref clips, clips.Length * 2);
        }

        clips[ClipCount] = pixels;
        return ClipCount++;
    }

    public UiRect GetClip(int index) => clips[index];

    public ref UiQuad Add()
    {
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }

        ref var q = ref quads[Count++];
        q = default;
        q.Clip = CurrentClip;
        return ref q;
    }

    /// <summary>A quad of local-space rectangle <paramref name="local"/> through <paramref name="frame"/>, with texture rectangle <paramref name="uv"/> (V down).</summary>
    public void AddRect(in RectFrame frame, UiRect local, UiRect uv, Color color, Texture2D? texture, RenderTexture? target = null)
    {
        if (local.Width <= 0f || local.Height <= 0f || color.a * CurrentAlpha <= 0f)
        {
            return;
        }

        ref var q = ref Add();
        q.Texture = texture;
        q.RenderTexture = target;
        q.P0 = frame.ToScreen(new Vector2(local.XMin, local.YMax));
        q.P1 = frame.ToScreen(new Vector2(local.XMax, local.YMax));
        q.P2 = frame.ToScreen(new Vector2(local.XMax, local.YMin));
        q.P3 = frame.ToScreen(new Vector2(local.XMin, local.YMin));
        q.T0 = new Vector2(uv.XMin, uv.YMin);
        q.T1 = new Vector2(uv.XMax, uv.YMin);
        q.T2 = new Vector2(uv.XMax, uv.YMax);
        q.T3 = new Vector2(uv.XMin, uv.YMax);
        q.Color = color.WithAlpha(color.a * CurrentAlpha);
    }

    /// <summary>A triangle in local space with its texture coordinates.</summary>
    public void AddTriangle(in RectFrame frame, Vector2 a, Vector2 b, Vector2 c, Vector2 ta, Vector2 tb, Vector2 tc, Color color, Texture2D? texture)
    {
        if (color.a * CurrentAlpha <= 0f)
        {
            return;
        }

        ref var q = ref Add();
        q.Texture = texture;
        q.P0 = frame.ToScreen(a);
        q.P1 = frame.ToScreen(b);
        q.P2 = frame.ToScreen(c);
        q.P3 = q.P2;
        q.T0 = ta;
        q.T1 = tb;
        q.T2 = tc;
        q.T3 = tc;
        q.Color = color.WithAlpha(color.a * CurrentAlpha);
    }
}
