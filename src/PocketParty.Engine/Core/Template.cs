namespace PocketParty.Engine.Core;

/// <summary>
/// A recipe for an object: content code builds the object, its children and components, and sets their tuning values.
/// <see cref="GameObject.Instantiate(Template, Transform?)"/> runs it and only then wakes the result.
/// </summary>
public abstract class Template
{
    protected Template(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Fills in the freshly made root object. Children made here with <see cref="Child"/> wake with the root.</summary>
    protected internal abstract void Build(GameObject root);

    /// <summary>Makes a named child under <paramref name="parent"/> with a local position.</summary>
    protected static GameObject Child(GameObject parent, string name, System.Numerics.Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A template from a building function.</summary>
    public static Template Of(string name, Action<GameObject> build) => new DelegateTemplate(name, build);

    public override string ToString() => $"Template {Name}";

    private sealed class DelegateTemplate(string name, Action<GameObject> build) : Template(name)
    {
        protected internal override void Build(GameObject root) => build(root);
    }
}
