/*
 * Draws a sky, a strip of ground and four bobbing figures into the given render texture with
 * direct Raylib calls, which must stay between BeginTextureMode and EndTextureMode to land there.
 */
using PocketParty.Engine.Core;
using PocketParty.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using EngineRenderTexture = PocketParty.Engine.Rendering.RenderTexture;

namespace PocketParty.Testing.Gallery;

/// <summary>Stands in for the 3D view in UI-only gallery runs: paints a small scene into the gallery's render texture each frame.</summary>
public sealed class GalleryPreviewPass(EngineRenderTexture target) : IRenderPass
{
    public void Draw(EngineContext context, GpuResources gpu, int width, int height)
    {
        var rt = gpu.GetRenderTexture(target);
        BeginTextureMode(rt);
        ClearBackground(new Raylib_cs.Color(120, 200, 255, 255));
        DrawRectangle(0, target.Height * 2 / 3, target.Width, target.Height / 3, new Raylib_cs.Color(110, 200, 110, 255));
        var t = (float)context.Time.UnscaledTime;
        for (var i = 0; i < 4; i++)
        {
            // Whole-number fifths: a width of 256 gives 51, so the figures stand at 51, 102, 153
            // and 204.
            var x = (target.Width / 5) * (i + 1);
            // The absolute sine lifts each figure by 0 to 20 pixels, and adding i shifts its phase
            // so that the four don't move in step.
            var y = (target.Height * 2 / 3) - 30 - (int)(MathF.Abs(MathF.Sin(t * 3f + i)) * 20f);
            var c = i switch
            {
                0 => new Raylib_cs.Color(255, 92, 94, 255),
                1 => new Raylib_cs.Color(64, 158, 255, 255),
                2 => new Raylib_cs.Color(92, 204, 92, 255),
                _ => new Raylib_cs.Color(255, 194, 51, 255),
            };
            DrawCircle(x, y, target.Width / 14f, c);
            DrawCircle(x, y - (target.Width / 10), target.Width / 20f, c);
        }

        EndTextureMode();
    }
}
