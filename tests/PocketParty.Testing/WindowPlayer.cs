using System.Globalization;
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Input;
using PocketParty.Engine.Sdk.Ads;
using PocketParty.Engine.UI;

namespace PocketParty.Testing;

/// <summary>
/// Plays a <see cref="WindowGame"/> the way a person at the window would: a finger goes down on the middle of a
/// button as it is laid out on screen, only once that button is the topmost thing there and can take the tap,
/// and every full-screen ad that turns up is closed by its own close button. Screenshots are numbered in the
/// order they are taken, so the folder reads as the story of the run.
/// </summary>
public sealed class WindowPlayer
{
    /// <summary>The finger the player taps with (the real mouse is pointer 0, so this one never collides with it).</summary>
    private const int Finger = 7;

    private readonly WindowGame game;
    private int shots;

    public WindowPlayer(WindowGame game, string shotFolder)
    {
        this.game = game;
        ShotDirectory = Path.Combine(WindowTests.ScreenshotDirectory, shotFolder);
        if (Directory.Exists(ShotDirectory))
        {
            foreach (var old in Directory.GetFiles(ShotDirectory, "*.png"))
            {
                File.Delete(old);
            }
        }

        Directory.CreateDirectory(ShotDirectory);
    }

    public string ShotDirectory { get; }

    public List<string> Shots { get; } = [];

    /// <summary>Ads closed so far (app-open ad, interstitials).</summary>
    public int AdsClosed { get; private set; }

    /// <summary>Whether a simulated full-screen ad covers the game.</summary>
    public bool AdOnScreen => GameObject.Find(SimulatedAdScreen.ObjectName) is { IsAlive: true };

    /// <summary>Runs frames until the condition holds, closing ads on the way; false if it never did.</summary>
    public bool WaitFor(Func<bool> condition, float seconds)
    {
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            CloseAdIfAny();
            if (condition())
            {
                return true;
            }

            game.RunFrames(1);
        }

        return condition();
    }

    /// <summary>Runs a span of frames, closing ads on the way.</summary>
    public void Idle(float seconds) => WaitFor(static () => false, seconds);

    /// <summary>
    /// Waits until the button is on screen, interactable and the topmost pointer target at its middle, then taps it
    /// there. Throws (with a screenshot) when it never becomes tappable: a player would be stuck too.
    /// </summary>
    public void Tap(Button button, string what, float seconds = 10f)
    {
        if (!WaitFor(() => CanTap(button), seconds))
        {
            var shot = Shot("stuck-" + what);
            var top = button.IsAlive ? Top(button.RectTransform.ScreenCenter) : null;
            throw new InvalidOperationException(
                $"Could not tap {what}: alive {button.IsAlive}, on screen {button.IsAlive && button.GameObject.ActiveInHierarchy}, " +
                $"interactable {button.IsAlive && button.IsInteractable()}, topmost there {Describe(top)} (see {shot})");
        }

        var at = button.RectTransform.ScreenCenter;
        game.Context.Input.InjectPointer(Finger, at, true);
        game.RunFrames(1);
        game.Context.Input.InjectPointer(Finger, at, false);
        game.RunFrames(1);
    }

    /// <summary>Holds a key down or lets it go (the keyboard binding of a per-player control).</summary>
    public void Key(Key key, bool down) => game.Context.Input.InjectKey(key, down);

    /// <summary>Draws one frame and keeps it as NN-name.png in the shot folder.</summary>
    public string Shot(string name)
    {
        shots++;
        var path = Path.Combine(ShotDirectory, shots.ToString("00", CultureInfo.InvariantCulture) + "-" + name + ".png");
        game.Host.RequestScreenshot(path);
        game.RunFrames(1);
        Shots.Add(path);
        return path;
    }

    /// <summary>Whether a tap at the button's middle would reach it now.</summary>
    public bool CanTap(Button button)
    {
        if (!button.IsAlive || !button.GameObject.ActiveInHierarchy || !button.IsInteractable())
        {
            return false;
        }

        var top = Top(button.RectTransform.ScreenCenter);
        return top is not null && IsSelfOrChild(top.Transform, button.Transform);
    }

    /// <summary>Closes a simulated full-screen ad by its close button once it offers one; true when one was tapped.</summary>
    public bool CloseAdIfAny()
    {
        var screen = GameObject.Find(SimulatedAdScreen.ObjectName)?.GetComponent<SimulatedAdScreen>();
        if (screen is not { IsAlive: true } || screen.CloseButton is not { } close || !CanTap(close))
        {
            return false;
        }

        var at = close.RectTransform.ScreenCenter;
        game.Context.Input.InjectPointer(Finger, at, true);
        game.RunFrames(1);
        game.Context.Input.InjectPointer(Finger, at, false);
        game.RunFrames(1);
        AdsClosed++;
        return true;
    }

    private Graphic? Top(Vector2 at) => UiSystem.Find(game.Context)?.Raycast(at);

    private static bool IsSelfOrChild(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    private static string Describe(Graphic? g)
    {
        if (g is null)
        {
            return "nothing";
        }

        var path = g.Name;
        for (var p = g.Transform.Parent; p is not null; p = p.Parent)
        {
            path = p.Name + "/" + path;
        }

        return path;
    }
}
