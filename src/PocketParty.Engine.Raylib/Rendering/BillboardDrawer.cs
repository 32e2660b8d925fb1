/*
 * Turns sprites, particle systems and blob shadows into textured quads recorded through rlgl. The
 * public methods work out corners, texture coordinates and colours, then bracket their quads
 * between Begin and End, which flush the batch and switch blending and culling; Quad emits the
 * four vertices. No state is kept here: camera axes, GPU textures and the layer mask come in as
 * arguments, and depth state is left to the caller.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using static PocketParty.Engine.Raylib.Rendering.RaylibConvert;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>
/// Textured quads through raylib's batch (one draw call per texture and blend change): sprites, particles and
/// blob shadows. Corners are in world space; the camera's matrices are current.
/// </summary>
internal static class BillboardDrawer
{
    /// <summary>
    /// The renderer's Sprite must be set; WorldPass.Collect skips the ones without.
    /// </summary>
    public static void DrawSprite(SpriteRenderer s, GpuResources gpu, Vector3 camRight, Vector3 camUp)
    {
        var sprite = s.Sprite!;
        var t = s.Transform;
        var scale = t.LossyScale;
        // The floor of 0.001 keeps a zero or negative PixelsPerUnit from dividing by zero or
        // mirroring the quad. A rect 128 pixels wide at 100 pixels per unit and scale 1 gives a
        // half width of 0.64.
        var ppu = MathF.Max(0.001f, s.PixelsPerUnit);
        var hx = sprite.Rect.Width / ppu * 0.5f * scale.X;
        var hy = sprite.Rect.Height / ppu * 0.5f * scale.Y;
        var right = s.Billboard ? camRight : t.Right;
        var up = s.Billboard ? camUp : t.Up;
        var tex = gpu.GetTexture(sprite.Texture);
        var u0 = (float)sprite.Rect.X / sprite.Texture.Width;
        var u1 = (float)(sprite.Rect.X + sprite.Rect.Width) / sprite.Texture.Width;
        var vTop = (float)sprite.Rect.Y / sprite.Texture.Height;
        var vBottom = (float)(sprite.Rect.Y + sprite.Rect.Height) / sprite.Texture.Height;
        // Flipping swaps texture coordinates and leaves the corners alone, so the winding does not
        // change.
        if (s.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (s.FlipY)
        {
            (vTop, vBottom) = (vBottom, vTop);
        }

        Begin(s.Additive);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(t.Position, right * hx, up * hy, ToRaylib(s.Color), u0, u1, vTop, vBottom);
        Rlgl.End();
        End(s.Additive);
    }

    public static void DrawParticles(ParticleSystem ps, GpuResources gpu, Vector3 camRight, Vector3 camUp)
    {
        var tex = ps.Texture is null ? gpu.SoftDot : gpu.GetTexture(ps.Texture);
        var local = ps.SimulationSpace == ParticleSpace.Local;
        // The matrix moves only the centres of local particles, so the transform's scale spreads
        // them out but does not enlarge their quads.
        var m = local ? ps.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var particles = ps.Particles;
        Begin(ps.Additive);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var center = local ? Vector3.Transform(p.Position, m) : p.Position;
            var half = p.Size * 0.5f;
            var right = camRight;
            var up = camUp;
            if (p.Rotation != 0f)
            {
                // Turns both axes within the camera's plane: at 90 degrees right becomes camUp and
                // up becomes -camRight.
                var (sin, cos) = MathF.SinCos(p.Rotation * Mathx.Deg2Rad);
                right = (camRight * cos) + (camUp * sin);
                up = (camUp * cos) - (camRight * sin);
            }

            Quad(center, right * half, up * half, ToRaylib(p.Color), 0f, 1f, 0f, 1f);
        }

        Rlgl.End();
        End(ps.Additive);
    }

    public static void DrawBlobShadows(List<BlobShadow> blobs, Core.Color shadowColor, GpuResources gpu, LayerMask mask)
    {
        var tex = gpu.BlobDot;
        Begin(false);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < blobs.Count; i++)
        {
            var b = blobs[i];
            if (!mask.Contains(b.GameObject.Layer))
            {
                continue;
            }

            var strength = b.Strength;
            if (strength <= 0f)
            {
                continue;
            }

            var p = b.Transform.Position;
            // Strength sets the size as well as the alpha: 1 keeps the full blob, 0.5 draws it at
            // 0.75 of its size.
            var shrink = 0.5f + (0.5f * strength);
            // The quad lies 0.02 above the ground so the two do not flicker against each other;
            // Offset.Y and Size.Y run along world Z.
            var center = new Vector3(p.X + b.Offset.X, b.GroundHeight + 0.02f, p.Z + b.Offset.Y);
            var color = shadowColor;
            color.a = Mathx.Clamp01(shadowColor.a * b.Opacity * strength);
            Quad(center, new Vector3(b.Size.X * 0.5f * shrink, 0f, 0f), new Vector3(0f, 0f, b.Size.Y * 0.5f * shrink), ToRaylib(color), 0f, 1f, 0f, 1f);
        }

        Rlgl.End();
        End(false);
    }

    private static void Begin(bool additive)
    {
        // Quads recorded earlier must go out before culling changes, because the batch is drawn
        // with the state in force when it is flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (additive)
        {
            BeginBlendMode(BlendMode.Additive);
        }
    }

    private static void End(bool additive)
    {
        Rlgl.SetTexture(0);
        if (additive)
        {
            EndBlendMode();
        }

        // The flush comes before culling is restored, or these quads would be drawn with it on and
        // those facing away would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Four corners around <paramref name="center"/>; <paramref name="vTop"/> is the image row at the top edge.</summary>
    private static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color c, float u0, float u1, float vTop, float vBottom)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var bl = center - halfRight - halfUp;
        var br = center + halfRight - halfUp;
        var tr = center + halfRight + halfUp;
        var tl = center - halfRight + halfUp;
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
    }
}
