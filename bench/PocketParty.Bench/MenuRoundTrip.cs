using System.Diagnostics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.Timing;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Game.Screens.EndGame;
using PocketParty.Testing;
using PocketParty.Testing.Fakes;

namespace PocketParty.Bench;

/// <summary>
/// How much work the way home costs: a real Hurdle round is played to its end, its reward collected, and then the
/// end-of-round Menu button is tapped. From that tap until a finger on the home screen's Play button would reach
/// it, the time of every frame is summed, so fixed waits count only for what their frames cost.
/// Run with "--menu-round-trip" (headless) or "--menu-round-trip --window" (the real window and its drawing; under
/// xvfb-run on a machine without a display).
/// </summary>
public static class MenuRoundTrip
{
    private const int Runs = 5;
    private const int Finger = 9;

    public static void Run(bool window)
    {
        var work = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            using var headless = window ? null : new HeadlessGame(seed: 100 + run);
            using var shown = window ? new WindowGame(seed: 100 + run) : null;
            var context = headless?.Context ?? shown!.Context;
            Action step = headless is not null ? () => headless.RunFrames(1) : () => shown!.RunFrames(1);
            var driver = new Driver(context, step, headless?.AdMediation);
            ToRoundEnd(driver);
            var menu = FindButton(Shown(PopupId.EndGame)!, "MenuButton");

            var span = default(Span);
            var at = menu.RectTransform.ScreenCenter;
            var t0 = Time.UnscaledTime;
            var process0 = Process.GetCurrentProcess().TotalProcessorTime;
            context.Input.InjectPointer(Finger, at, true);
            Frame(step, ref span);
            context.Input.InjectPointer(Finger, at, false);
            while (!HomeTakesInput(context) && span.Frames < 3000)
            {
                Frame(step, ref span);
            }

            if (span.Frames >= 3000)
            {
                throw new InvalidOperationException("the home screen never took input after Menu");
            }

            var processCpu = (Process.GetCurrentProcess().TotalProcessorTime - process0).TotalMilliseconds;
            Console.WriteLine($"run {run + 1}: {span.Frames} frames, {Time.UnscaledTime - t0:F2} s of game time, {span.Wall:F0} ms of wall time; game-thread CPU {span.Cpu:F1} ms (dearest frame {span.Longest:F1} ms), all threads {processCpu:F0} ms");
            work.Add(span.Cpu);
        }

        work.Sort();
        Console.WriteLine($"Menu to interactive home ({(window ? "window" : "headless")}): median {work[Runs / 2]:F1} ms of game-thread CPU, worst {work[^1]:F1} ms over {Runs} runs");
    }

    /// <summary>
    /// The home screen is up with the loading cover gone, and a finger on Play would be taken: by the Play button,
    /// or by the daily-reward week that greets the player on top of it, but not by a cover or a shield.
    /// </summary>
    private static bool HomeTakesInput(EngineContext context)
    {
        if (GameManager.Instance!.State != GameState.MainScene || LoadSceneManager.Instance!.IsLoading || Shown(PopupId.Main) is not { IsInteractable: true } home)
        {
            return false;
        }

        if (Shown(PopupId.LoadingScene) is not null || Shown(PopupId.LoadingNormal) is not null || Shown(PopupId.LoadingInterAds) is not null)
        {
            return false;
        }

        var play = FindButton(home, "PlayButton");
        var top = UiSystem.Find(context)?.Raycast(play.RectTransform.ScreenCenter);
        var owner = top?.GameObject.GetComponentInParent<BasePopup>();
        return owner is { IsInteractable: true } && (owner == home || owner.id == PopupId.DailyReward) && top!.GameObject != owner.raycastShield;
    }

    private static void Frame(Action step, ref Span span)
    {
        var wall = Stopwatch.GetTimestamp();
        var cpu = ThreadCpuClock.NowMilliseconds();
        step();
        var ms = ThreadCpuClock.NowMilliseconds() - cpu;
        span.Cpu += ms;
        span.Wall += Stopwatch.GetElapsedTime(wall).TotalMilliseconds;
        span.Longest = Math.Max(span.Longest, ms);
        span.Frames++;
    }

    /// <summary>What the frames of one measured span cost: game-thread CPU, wall time, the dearest frame.</summary>
    private struct Span
    {
        public double Cpu;
        public double Wall;
        public double Longest;
        public int Frames;
    }

    /// <summary>Home, Hurdle for one player against bots; the human never jumps and skips to the result; Collect.</summary>
    private static void ToRoundEnd(Driver d)
    {
        d.Until(() => GameManager.Instance?.State == GameState.MainScene && Shown(PopupId.Main) is not null, "home");
        d.Frames(60);
        if (Shown(PopupId.DailyReward) is { closeButton: { } close })
        {
            d.Until(() => Shown(PopupId.DailyReward)!.IsInteractable, "daily reward");
            d.Tap(close);
            d.Frames(40);
        }

        GameManager.Instance!.chosenGameId = MinigameId.Hurdle;
        GameManager.Instance.OnePlayer();
        d.Until(() => GameManager.Instance.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, "round");
        d.Frames(60);
        if (Shown(PopupId.Tutorial) is { closeButton: { } tutorialClose })
        {
            d.Until(() => Shown(PopupId.Tutorial)!.IsInteractable, "tutorial");
            d.Tap(tutorialClose);
        }

        var round = (HurdleController)GameplayController.Instance!;
        d.Until(() => round.State == HurdleGameState.End || round.controlled.Count == 0, "the human out");
        if (round.State != HurdleGameState.End)
        {
            round.Skip();
        }

        d.Until(() => Shown(PopupId.EndGame) is EndGamePopup { IsInteractable: true }, "end of round");
        var end = (EndGamePopup)Shown(PopupId.EndGame)!;
        d.Frames(30);
        d.Tap(end.normalButton!.Button!);
        d.Until(
            () =>
            {
                if (Shown(PopupId.Rate) is { IsInteractable: true, closeButton: { } rateClose })
                {
                    d.Tap(rateClose);
                }

                return end.IsInteractable && end.chooseNextStage is { } next && next.GameObject.ActiveSelf && next.Transform.LocalScale.X > 0.99f;
            },
            "Play again and Menu");
    }

    private static BasePopup? Shown(PopupId id) =>
        UIManager.Instance is { } ui && ui.IsHasPopup(id, out var p) && p is { IsAlive: true, IsShow: true } ? p : null;

    private static Button FindButton(Component root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.Name == name) ?? throw new InvalidOperationException($"no {name}");
    }

    /// <summary>Steps either host, taps by screen position and closes full-screen ads on the way.</summary>
    private sealed class Driver(EngineContext context, Action step, ScriptedAdMediation? scriptedAds)
    {
        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                CloseAds();
                step();
            }
        }

        public void Until(Func<bool> condition, string what)
        {
            for (var i = 0; i < 60 * 180; i++)
            {
                CloseAds();
                if (condition())
                {
                    return;
                }

                step();
            }

            throw new InvalidOperationException($"never reached: {what}");
        }

        public void Tap(Button button)
        {
            var at = button.RectTransform.ScreenCenter;
            context.Input.InjectPointer(Finger, at, true);
            step();
            context.Input.InjectPointer(Finger, at, false);
            step();
        }

        private void CloseAds()
        {
            if (scriptedAds is { OnScreen: not null })
            {
                scriptedAds.CloseOnScreen(false);
            }

            GameObject.Find(SimulatedAdScreen.ObjectName)?.GetComponent<SimulatedAdScreen>()?.Close();
        }

    }
}
