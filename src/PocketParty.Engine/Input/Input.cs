/*
 * Forwards each query to the current engine context's input state, looked up anew on every call,
 * so switching contexts takes effect immediately.
 */
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Input;

/// <summary>Static access to this frame's keys and pointers.</summary>
public static class Input
{
    private static InputState S => EngineContext.Current.Input;

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    public static IReadOnlyList<Pointer> Pointers => S.Pointers;
}
