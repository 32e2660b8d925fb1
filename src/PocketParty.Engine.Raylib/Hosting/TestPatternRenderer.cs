using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>A frame of its own for when no renderer is set: the window works end to end before the world is drawn.</summary>
public sealed class TestPatternRenderer : IFrameRenderer
{
    public void Draw(Core.EngineContext context, int width, int height)
    {
        ClearBackground(new Color(38, 52, 110, 255));
        var t = (float)context.Time.UnscaledTime;
        Color[] slots = [new(235, 64, 86, 255), new(52, 152, 235, 255), new(250, 196, 40, 255), new(76, 200, 110, 255)];
        for (var i = 0; i < slots.Length; i++)
        {
            var x = (width * (i + 1) / 5f) + (MathF.Sin(t * 2f + i) * 8f);
            DrawCircle((int)x, height / 2, width / 14f, slots[i]);
        }

        DrawRectangleRounded(new Rectangle(width * 0.1f, height * 0.7f, width * 0.8f, height * 0.08f), 0.5f, 12, new Color(255, 255, 255, 230));
        var label = "Pocket Party";
        var size = Math.Max(20, width / 12);
        var w = MeasureText(label, size);
        DrawText(label, (width - w) / 2, (int)(height * 0.2f), size, Color.RayWhite);
    }
}
