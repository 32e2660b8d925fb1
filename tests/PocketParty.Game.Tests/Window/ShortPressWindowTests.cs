using System.Diagnostics;
using System.Globalization;
using PocketParty.Engine.Input;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>
/// Real presses through the display's test extension (as a person's keyboard and mouse arrive), some shorter than
/// a frame: every one must reach the game once, however short.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ShortPressWindowTests
{
    private static readonly int[] HoldsMs = [1, 5, 15, 50];
    private const int TapsPerHold = 4;

    [SkippableTheory]
    [InlineData("key")]
    public void Taps_of_every_length_are_each_counted_once(string device)
    {
        Skip.If(!HasXdotool(), "xdotool is not installed");
        using var game = new WindowGame();
        game.CloseStartAd();
        game.RunFrames(10);

        var downs = 0;
        var ups = 0;
        game.Host.AfterFrame(ctx =>
        {
            if (device == "key")
            {
                downs += ctx.Input.GetKeyDown(Key.Q) ? 1 : 0;
                ups += ctx.Input.GetKeyUp(Key.Q) ? 1 : 0;
                return;
            }

            foreach (var p in ctx.Input.Pointers)
            {
                if (p.Id == InputState.MousePointerId)
                {
                    downs += p.Phase == PointerPhase.Began ? 1 : 0;
                    ups += p.Phase == PointerPhase.Ended ? 1 : 0;
                }
            }
        });

        // The pointer rests on an empty stretch of the home screen so the focus follows it into the window.
        var at = Raylib_cs.Raylib.GetWindowPosition();
        var x = (int)at.X + (game.Context.Screen.Width / 2);
        var y = (int)at.Y + (game.Context.Screen.Height * 3 / 10);
        var (press, release) = device == "key" ? ("keydown q", "keyup q") : ("mousedown 1", "mouseup 1");
        Run(game, $"xdotool mousemove {x} {y} sleep 0.3");
        var counts = new List<string>();
        var allOnce = true;
        foreach (var hold in HoldsMs)
        {
            downs = ups = 0;
            // One xdotool run chains the taps, so a hold is as short as asked, not as long as a process start.
            var tap = $"{press} sleep {(hold / 1000f).ToString(CultureInfo.InvariantCulture)} {release} sleep 0.15";
            Run(game, "xdotool " + string.Join(' ', Enumerable.Repeat(tap, TapsPerHold)));
            game.RunFrames(5);
            counts.Add($"{hold} ms: {downs} presses, {ups} releases");
            allOnce &= downs == TapsPerHold && ups == TapsPerHold;
        }

        Assert.True(allOnce, $"{TapsPerHold} {device} taps of each length gave " + string.Join("; ", counts));
    }

    private static void Run(WindowGame game, string script)
    {
        using var proc = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { UseShellExecute = false })!;
        while (!proc.HasExited)
        {
            game.RunFrames(1);
        }

        Assert.Equal(0, proc.ExitCode);
    }

    private static bool HasXdotool() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool"))) == true;
}
