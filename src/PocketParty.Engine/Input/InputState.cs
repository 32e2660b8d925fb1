using System.Numerics;

namespace PocketParty.Engine.Input;

/// <summary>
/// Keys and pointers for the current frame. The host reports what the devices say; tests and scripted players
/// inject their own presses beside them. Each pointer id is its own finger, so many can be down at once.
/// </summary>
public sealed class InputState
{
    /// <summary>The mouse reports as this pointer id; touches use their own ids.</summary>
    public const int MousePointerId = 0;

    private readonly bool[] hostKeys = new bool[(int)Key.Count];
    private readonly bool[] injectedKeys = new bool[(int)Key.Count];
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] previousKeys = new bool[(int)Key.Count];
    private readonly byte[] hostPresses = new byte[(int)Key.Count];
    private readonly Dictionary<int, (Vector2 Position, bool Down)> rawPointers = [];
    private readonly Dictionary<int, (Vector2 Position, bool Down)> injectedPointers = [];
    private readonly Dictionary<int, Vector2> lastPositions = [];
    private readonly List<Pointer> pointers = [];
    private readonly List<int> scratchIds = [];
    private readonly HashSet<int> wasDown = [];

    public IReadOnlyList<Pointer> Pointers => pointers;

    /// <summary>Text typed this frame, for input fields.</summary>
    public string TypedText { get; private set; } = string.Empty;

    private string pendingText = string.Empty;

    public bool GetKey(Key key) => keys[(int)key];

    public bool GetKeyDown(Key key) => keys[(int)key] && !previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !keys[(int)key] && previousKeys[(int)key];

    public bool AnyKeyDown
    {
        get
        {
            for (var i = 1; i < keys.Length; i++)
            {
                if (keys[i] && !previousKeys[i])
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Host side: the device's state of a key.</summary>
    public void SetHostKey(Key key, bool down) => hostKeys[(int)key] = down;

    /// <summary>
    /// Host side: the device saw the key go down since the last frame. A press released before the frame still
    /// reads down for one frame, so a tap shorter than a frame counts once; each further press queued between the
    /// same two frames gets its own up frame and down frame, in order.
    /// </summary>
    public void PressHostKey(Key key)
    {
        ref var n = ref hostPresses[(int)key];
        if (n < MaxQueuedPresses)
        {
            n++;
        }
    }

    // More queued taps of one key than this between two frames are one held key, not a burst worth replaying.
    private const byte MaxQueuedPresses = 8;

    /// <summary>Host side: a pointer the device reports this frame. Pointers not reported are up.</summary>
    public void SetHostPointer(int id, Vector2 position, bool down) => rawPointers[id] = (position, down);

    public void ClearHostPointers() => rawPointers.Clear();

    public void AddTypedText(string text) => pendingText += text;

    /// <summary>Scripted side: holds a key down until released.</summary>
    public void InjectKey(Key key, bool down) => injectedKeys[(int)key] = down;

    /// <summary>Scripted side: a finger at a position; it stays until injected up.</summary>
    public void InjectPointer(int id, Vector2 position, bool down) => injectedPointers[id] = (position, down);

    /// <summary>Start of frame: turns the reported states into this frame's keys and pointer phases.</summary>
    internal void BeginFrame()
    {
        Array.Copy(keys, previousKeys, keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            var down = hostKeys[i] || injectedKeys[i];
            if (hostPresses[i] > 0)
            {
                if (previousKeys[i])
                {
                    // It went up and down again between frames: show the up now and the press next frame.
                    down = false;
                }
                else
                {
                    down = true;
                    hostPresses[i]--;
                }
            }

            keys[i] = down;
        }

        TypedText = pendingText;
        pendingText = string.Empty;

        // Phases from the previous frame's list and this frame's reports.
        wasDown.Clear();
        foreach (var p in pointers)
        {
            if (p.IsDown)
            {
                wasDown.Add(p.Id);
            }
        }

        pointers.Clear();
        AddPhases(rawPointers);
        AddPhases(injectedPointers);

        // A finger that vanished without an up report ends now.
        foreach (var id in wasDown)
        {
            if (!rawPointers.ContainsKey(id) && !injectedPointers.ContainsKey(id))
            {
                var pos = lastPositions.TryGetValue(id, out var lp) ? lp : Vector2.Zero;
                pointers.Add(new Pointer(id, pos, Vector2.Zero, PointerPhase.Ended));
            }
        }

        // Injected pointers that ended are forgotten after reporting their end once.
        scratchIds.Clear();
        foreach (var (id, state) in injectedPointers)
        {
            if (!state.Down)
            {
                scratchIds.Add(id);
            }
        }

        foreach (var id in scratchIds)
        {
            injectedPointers.Remove(id);
        }
    }

    private void AddPhases(Dictionary<int, (Vector2 Position, bool Down)> source)
    {
        foreach (var (id, state) in source)
        {
            var had = wasDown.Remove(id);
            var last = lastPositions.TryGetValue(id, out var lp) ? lp : state.Position;
            var delta = state.Position - last;
            PointerPhase phase;
            if (state.Down)
            {
                phase = had ? (delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved) : PointerPhase.Began;
                if (!had)
                {
                    delta = Vector2.Zero;
                }
            }
            else if (had)
            {
                phase = PointerPhase.Ended;
            }
            else
            {
                lastPositions[id] = state.Position;
                continue;
            }

            lastPositions[id] = state.Position;
            pointers.Add(new Pointer(id, state.Position, delta, phase));
        }
    }
}
