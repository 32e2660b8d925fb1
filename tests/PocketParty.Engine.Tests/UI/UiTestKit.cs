/*
 * Wraps canvas, box and button creation and pointer injection for the UI tests; injected input
 * takes effect when the fixture next runs a frame.
 */
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Tests.UI;

/// <summary>Builds small UIs on a bare engine and presses them with injected fingers.</summary>
internal static class UiTestKit
{
    public static Canvas Canvas(int order = 0, string name = "Canvas") => UiObjects.CreateCanvas(name, order);

    public static Image Box(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var r = UiObjects.CreateChild(parent, name, anchor, size, position);
        return r.GameObject.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var img = Box(parent, name, anchor, size, position);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Calling this again with the same id while the finger is down moves it, which is how the
    /// tests drag.
    /// </summary>
    public static void Down(EngineFixture f, int id, Vector2 pos) => f.Context.Input.InjectPointer(id, pos, true);

    public static void Up(EngineFixture f, int id, Vector2 pos) => f.Context.Input.InjectPointer(id, pos, false);

    /// <summary>
    /// Press and release each get a frame of their own, so the UI sees both states.
    /// </summary>
    public static void Tap(EngineFixture f, Vector2 pos, int id = 1)
    {
        Down(f, id, pos);
        f.Frames(1);
        Up(f, id, pos);
        f.Frames(1);
    }
}
