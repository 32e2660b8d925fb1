using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.UI;

namespace PocketParty.Testing.UI;

/// <summary>
/// A busy screen for load measurements: a scroll list of rows, each a panel with a label, a button with a label,
/// a switch and a slider — five widgets a row.
/// </summary>
public static class UiLoadScene
{
    public static Canvas Build(int rows)
    {
        var canvas = UiObjects.CreateCanvas("Load UI");
        var list = UiKit.ScrollList(UiObjects.CreateChild(canvas, "List").Stretch(40f, 40f, 200f, 40f), 12f);
        for (var i = 0; i < rows; i++)
        {
            var row = UiObjects.CreateChild(list.Content!, "Row " + i);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 140f;
            UiKit.Panel(row, Color.White, 36f);
            UiKit.Label(row, "Name", $"Player {i + 1}", 44f, UiKit.Ink, TextAnchor.MiddleLeft).RectTransform.Stretch(30f, 700f, 0f, 0f);
            var b = UiObjects.CreateChild(row, "Button").Place(new Vector2(1f, 0.5f), new Vector2(200f, 100f), new Vector2(-20f, 0f), new Vector2(1f, 0.5f));
            UiKit.Button(b, "GO", UiKit.Go, 44f);
            var s = UiObjects.CreateChild(row, "Switch").Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 64f), new Vector2(-60f, 0f));
            UiKit.Switch(s, (i & 1) == 0, UiKit.Go);
            var sl = UiObjects.CreateChild(row, "Slider").Place(new Vector2(0.5f, 0.5f), new Vector2(220f, 56f), new Vector2(150f, 0f));
            UiKit.Slider(sl, i / (float)rows, UiKit.Accent);
        }

        UiKit.Label(canvas, "Title", "<color=#FFE066>Load</color> test", 80f, Color.White).RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(900f, 160f), new Vector2(0f, -20f), new Vector2(0.5f, 1f));
        return canvas;
    }
}
