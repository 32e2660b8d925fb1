using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Small builders for UI hierarchies written in code.</summary>
public static class UiObjects
{
    /// <summary>The object's rect transform, added if it has none yet.</summary>
    public static RectTransform RectOf(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>
    /// A screen-space canvas with the portrait reference size, fitted so that the whole reference rectangle is
    /// always in the window: a long phone keeps the full width, a wide window or tablet the full height. (Matching
    /// the height on a long screen would push a full-width card off both sides; matching the width on a wide one
    /// would push tall cards off the top and bottom.)
    /// </summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        RectOf(go);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.Expand;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child object with a rect transform, stretched over its parent unless placed afterwards.</summary>
    public static RectTransform CreateChild(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Layer = parent.GameObject.Layer;
        return RectOf(go).Stretch();
    }

    public static RectTransform CreateChild(Component parent, string name) => CreateChild(parent.Transform, name);

    /// <summary>A child placed at an anchor point of its parent with a size and offset.</summary>
    public static RectTransform CreateChild(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        CreateChild(parent.Transform, name).Place(anchor, size, position);
}
