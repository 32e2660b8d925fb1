using PocketParty.Engine.Core;

namespace PocketParty.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects. Objects wake once their scene is activated.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, bool activated)
    {
        Name = name;
        IsActivated = activated;
        IsLoaded = true;
    }

    public string Name { get; }

    /// <summary>True once the scene's objects may run; a scene being loaded in the background is not yet activated.</summary>
    public bool IsActivated { get; internal set; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public GameObject GetRoot(int index) => roots[index];

    /// <summary>A copy of the root objects, for set-up code and tests.</summary>
    public List<GameObject> GetRootObjects() => [.. roots];

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }

    public override string ToString() => Name;
}
