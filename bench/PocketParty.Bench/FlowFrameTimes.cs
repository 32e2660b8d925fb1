/*
 * Boots a headless game three times and prints how long the boot, the fake load and a minigame
 * scene load take. Run drives the flow through the game's static managers, while MeasureUntil
 * steps frames until a condition holds and keeps the longest. The minigame load builds its scene
 * with BuildStandInRound, which must be registered before the load starts.
 */
using System.Diagnostics;
using PocketParty.Engine.Core;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Testing;

namespace PocketParty.Bench;

/// <summary>
/// A frame-time log of the game flow: the longest frames of the whole fake load and of a minigame scene load (a
/// stand-in round scene of a few hundred objects built in steps, since the real rounds come later).
/// Run with "--frame-times".
/// </summary>
public static class FlowFrameTimes
{
    public static void Run()
    {
        for (var run = 0; run < 3; run++)
        {
            var bootWatch = Stopwatch.StartNew();
            // Disposed at the end of each pass, so the next boot starts after this game is gone.
            using var game = new HeadlessGame();
            Console.WriteLine($"  boot {bootWatch.Elapsed.TotalMilliseconds:F1} ms");
            // With FLOW_PROBE set to 1, single suspect calls are timed on their own. They run
            // before the fake load is measured, so any one-time cost they pay no longer shows in
            // its longest frame; compare such runs only with each other.
            if (Environment.GetEnvironmentVariable("FLOW_PROBE") == "1")
            {
                var w = Stopwatch.StartNew();
                GameManager.Instance!.ChangeState(GameState.None);
                Console.WriteLine($"  probe state change {w.Elapsed.TotalMilliseconds:F1} ms");
                w.Restart();
                Game.Core.Settings.MusicSystem.Instance?.ChangeMusicToDefault();
                Game.Core.Settings.MusicSystem.Instance?.PlayMusic();
                Console.WriteLine($"  probe music {w.Elapsed.TotalMilliseconds:F1} ms");
                w.Restart();
                Game.Services.Server.LogManager.LogFirstOpen();
                Console.WriteLine($"  probe first open {w.Elapsed.TotalMilliseconds:F1} ms");
                w.Restart();
                _ = Game.Core.Profile.ShopProgress.IsRemovedForceAds;
                _ = Game.Core.Data.Scenes.GetResourceData(SceneId.MainHome);
                Console.WriteLine($"  probe tables {w.Elapsed.TotalMilliseconds:F1} ms");
                w.Restart();
                Engine.UI.UiSystem.For(game.Context).BuildDrawList();
                Console.WriteLine($"  probe ui draw list {w.Elapsed.TotalMilliseconds:F1} ms");
                w.Restart();
                Engine.UI.UiSystem.For(game.Context).Run(0.016f);
                Console.WriteLine($"  probe ui run {w.Elapsed.TotalMilliseconds:F1} ms");
            }
            var fakeMax = MeasureUntil(game, () => GameManager.Instance!.State == GameState.MainScene, out var fakeFrames);

            game.Context.Scenes.Register("Hurdle", BuildStandInRound);
            game.RunFrames(30);
            GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
            GameManager.Instance.FourPlayer();
            var loadMax = MeasureUntil(game, () => GameManager.Instance!.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, out var loadFrames);
            Console.WriteLine($"run {run + 1}: fake load {fakeFrames} frames, longest {fakeMax:F2} ms; minigame load {loadFrames} frames, longest {loadMax:F2} ms");
        }
    }

    /// <summary>
    /// Tests done before each frame, so a condition that already holds gives 0 frames and 0 ms.
    /// After 2000 frames it gives up and returns normally, so a count of 2000 can mean the
    /// condition was never met.
    /// </summary>
    private static double MeasureUntil(HeadlessGame game, Func<bool> done, out int frames)
    {
        var max = 0.0;
        var at = 0;
        frames = 0;
        var watch = new Stopwatch();
        while (!done() && frames < 2000)
        {
            // Restarting here keeps the time spent in done out of the frame's figure.
            watch.Restart();
            game.RunFrames(1);
            if (watch.Elapsed.TotalMilliseconds > max)
            {
                max = watch.Elapsed.TotalMilliseconds;
                at = frames;
            }

            frames++;
        }

        Console.WriteLine($"  longest frame is frame {at + 1}");
        return max;
    }

    /// <summary>
    /// Lays 400 objects on a 20 by 20 grid: i = 45 lands at x = 5, z = 2, by integer division.
    /// </summary>
    private static IEnumerable<float> BuildStandInRound(Engine.Scenes.Scene scene)
    {
        const int count = 400;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Prop" + i);
            go.Transform.LocalPosition = new System.Numerics.Vector3(i % 20, 0f, i / 20);
            // Yields after every 50 objects, eight times in all, with progress rising from 49/400
            // (0.1225) to 399/400 (0.9975). A larger batch puts more building work between two
            // yields.
            if (i % 50 == 49)
            {
                yield return i / (float)count;
            }
        }
    }
}
