using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>Objects made of one shared primitive mesh, for sets, props and placeholders.</summary>
public static class Primitive
{
    /// <summary>A new object named <paramref name="name"/> that draws <paramref name="type"/> with its own material of <paramref name="color"/>.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Color? color = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? type.ToString());
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Get(type);
        renderer.Material = new Material(type.ToString()) { Color = color ?? Color.White };
        return go;
    }
}
