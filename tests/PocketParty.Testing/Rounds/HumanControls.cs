using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Input;
using PocketParty.Engine.Timing;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Rounds;

namespace PocketParty.Testing.Rounds;

/// <summary>
/// One human's hands at the shared keyboard: the button key of control <see cref="Index"/> (Q, P, Z, M), its stick
/// keys (WASD, IJKL, arrows, number pad) and any other key. A tap goes down this frame and up the next; a key that
/// is still down from a tap is let go first and pressed again a frame later, so every tap reaches the game as one
/// press. Held keys stay down until let go.
/// </summary>
public sealed class HumanControls
{
    private const float StickThreshold = 0.38f;

    private readonly InputState input;
    private readonly List<Key> wantTaps = [];
    private readonly List<Key> tapped = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wantHeld = [];
    private readonly List<Key> scratch = [];

    internal HumanControls(InputState input, int index, Random rng)
    {
        this.input = input;
        Index = index;
        Rng = rng;
    }

    /// <summary>The human's control index: 0 for the first human (slot 1 in a free-for-all round).</summary>
    public int Index { get; }

    /// <summary>The round being played.</summary>
    public GameplayController Round { get; internal set; } = null!;

    /// <summary>The run's seeded random source, shared by every scripted human.</summary>
    public Random Rng { get; }

    /// <summary>Scaled game time now, in seconds.</summary>
    public float Now => Time.ScaledTime;

    /// <summary>Frames stepped since this round's controller came up.</summary>
    public int Frame { get; internal set; }

    /// <summary>The round's controller as its own type (throws for another minigame's round: a wiring mistake).</summary>
    public T RoundAs<T>() where T : GameplayController => Round as T ?? throw new InvalidOperationException($"The round is a {Round.GetType().Name}, not a {typeof(T).Name}.");

    /// <summary>This human's press button or tap zone key.</summary>
    public Key Button => ControlKeys.Buttons[Index];

    public void Tap() => TapKey(Button);

    public void TapKey(Key key)
    {
        if (!wantTaps.Contains(key))
        {
            wantTaps.Add(key);
        }
    }

    public void Hold(bool down) => HoldKey(Button, down);

    public void HoldKey(Key key, bool down)
    {
        if (down)
        {
            wantHeld.Add(key);
        }
        else
        {
            wantHeld.Remove(key);
        }
    }

    /// <summary>Holds this human's stick keys toward <paramref name="stick"/> (each axis on or off), letting go of the rest.</summary>
    public void Stick(Vector2 stick)
    {
        var keys = JoystickKeys.ForIndex(Index) ?? throw new InvalidOperationException($"No stick keys for control {Index}.");
        HoldKey(keys.Up, stick.Y > StickThreshold);
        HoldKey(keys.Down, stick.Y < -StickThreshold);
        HoldKey(keys.Right, stick.X > StickThreshold);
        HoldKey(keys.Left, stick.X < -StickThreshold);
    }

    /// <summary>Sends what the policy asked for this frame to the input queue.</summary>
    internal void Apply()
    {
        // Last frame's taps come up; a tap asked again on such a key waits a frame.
        scratch.Clear();
        foreach (var key in tapped)
        {
            if (!wantHeld.Contains(key))
            {
                input.InjectKey(key, false);
            }

            scratch.Add(key);
        }

        tapped.Clear();
        foreach (var key in wantHeld)
        {
            if (held.Add(key) && !scratch.Contains(key))
            {
                input.InjectKey(key, true);
            }
        }

        held.RemoveWhere(key =>
        {
            if (wantHeld.Contains(key))
            {
                return false;
            }

            input.InjectKey(key, false);
            return true;
        });

        for (var i = wantTaps.Count - 1; i >= 0; i--)
        {
            var key = wantTaps[i];
            if (scratch.Contains(key) || held.Contains(key))
            {
                continue;
            }

            input.InjectKey(key, true);
            tapped.Add(key);
            wantTaps.RemoveAt(i);
        }
    }

    /// <summary>Lets go of every key and forgets what was asked (end of a round).</summary>
    internal void ReleaseAll()
    {
        foreach (var key in tapped)
        {
            input.InjectKey(key, false);
        }

        foreach (var key in held)
        {
            input.InjectKey(key, false);
        }

        tapped.Clear();
        held.Clear();
        wantHeld.Clear();
        wantTaps.Clear();
    }
}
