/*
 * Draws the UI on top of whatever rlgl has batched so far. Draw first hands textures evicted by
 * the text system to GpuResources, then walks the quads in list order, switching scissor and
 * texture as each one asks. Culling and depth testing are off during the walk, so the batch is
 * flushed on both sides of it.
 */
using PocketParty.Engine.Core;
using PocketParty.Engine.Raylib.Rendering;
using PocketParty.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.UI;

/// <summary>
/// Replays the UI draw list built by the engine: textured quads in order (images, nine-slices, radial fills,
/// text, render textures), with mask clips as scissor rectangles. Quads with the same texture batch together.
/// </summary>
public sealed class UiPass : IRenderPass
{
    public void Draw(EngineContext context, GpuResources gpu, int width, int height)
    {
        var ui = UiSystem.Find(context);
        if (ui is null)
        {
            return;
        }

        ui.Text.KeepEvicted = true;
        // Drained before the empty-list return, so evicted textures are forgotten even when there
        // is nothing to draw.
        var evicted = ui.Text.Evicted;
        for (var i = 0; i < evicted.Count; i++)
        {
            gpu.Forget(evicted[i]);
        }

        evicted.Clear();
        var list = ui.DrawList;
        if (list.Count == 0)
        {
            return;
        }

        // Geometry queued earlier must be drawn under its own state before culling and depth
        // testing change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // A negative index means no clip; the scissor changes only when the index differs from the
        // previous quad's.
        var clip = -1;
        var white = Rlgl.GetTextureIdDefault();
        var quads = list.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.Clip != clip)
            {
                clip = q.Clip;
                if (clip < 0)
                {
                    EndScissorMode();
                }
                else
                {
                    var r = list.GetClip(clip);
                    BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                }
            }

            uint texture;
            var flip = false;
            // A render texture wins over a texture; with neither, the white default leaves the
            // plain quad colour.
            if (q.RenderTexture is not null)
            {
                texture = gpu.GetRenderTexture(q.RenderTexture).Texture.Id;
                flip = true; // GL render targets are stored bottom row first
            }
            else if (q.Texture is not null)
            {
                texture = gpu.GetTexture(q.Texture).Id;
            }
            else
            {
                texture = white;
            }

            var c = q.Color;
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
            Rlgl.Normal3f(0f, 0f, 1f);
            Vertex(q.P0, q.T0, flip);
            Vertex(q.P3, q.T3, flip);
            Vertex(q.P2, q.T2, flip);
            Vertex(q.P1, q.T1, flip);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        // The last quad may leave its scissor open, which would cut off later drawing.
        if (clip >= 0)
        {
            EndScissorMode();
        }

        // Flushed while culling is still off, since queued quads draw with the state at flush
        // time.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 t, bool flip)
    {
        Rlgl.TexCoord2f(t.X, flip ? 1f - t.Y : t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128, and 1.2 gives 306, held to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
