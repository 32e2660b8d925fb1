using System.Numerics;
using PocketParty.Engine.Scenes;

namespace PocketParty.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag, layer and active flag, a <see cref="Core.Transform"/> and a list of components.
/// Root objects belong to a scene; children belong to their root's scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private Scene? rootScene;
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an active object in the scene being built, or else in the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, null)
    {
    }

    internal GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        var ctx = EngineContext.Current;
        rootScene = scene ?? ctx.Scenes.CreationScene;
        rootScene.AddRoot(this);
        ctx.Objects.OnCreated(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public Transform Transform { get; }

    /// <summary>False once destroyed. Holding a stale reference is safe; test this before use.</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Set while the object is being torn down, so that nothing wakes or enables it again.</summary>
    internal bool Dying { get; set; }

    /// <summary>Set while the object's template is still being built: no lifecycle hook runs yet.</summary>
    internal bool UnderConstruction { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The scene the object lives in (its root's scene).</summary>
    public Scene Scene => Transform.Root.GameObject.rootScene!;

    public int ComponentCount => components.Count;

    public Component GetComponentAt(int index) => components[index];

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            activeSelf = value;
            return;
        }

        activeSelf = value;
        EngineContext.Current.Objects.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not an attachable component.", nameof(type));
        }

        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed object {Name}.");
        }

        c.Attach(this);
        components.Add(c);
        EngineContext.Current.Objects.OnComponentAdded(c);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (a type or an interface), or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal List<Component> Components => components;

    /// <summary>Makes an object from a template at a world pose, optionally under a parent. Its hooks run once it is complete.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = EngineContext.Current.Objects.Build(template, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        EngineContext.Current.Objects.FinishBuild(go);
        return go;
    }

    /// <summary>Makes an object from a template under a parent, keeping the template's local pose.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
    {
        var go = EngineContext.Current.Objects.Build(template, parent);
        EngineContext.Current.Objects.FinishBuild(go);
        return go;
    }

    /// <summary>Makes an object from a template and returns its component of type <typeparamref name="T"/>.</summary>
    public static T Instantiate<T>(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : class
    {
        var go = Instantiate(template, position, rotation, parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Template {template.Name} has no {typeof(T).Name}.");
    }

    public static T Instantiate<T>(Template template, Transform? parent = null) where T : class
    {
        var go = Instantiate(template, parent);
        return go.GetComponent<T>() ?? throw new InvalidOperationException($"Template {template.Name} has no {typeof(T).Name}.");
    }

    /// <summary>Destroys the object with its children at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is not null && obj.IsAlive)
        {
            EngineContext.Current.Objects.QueueDestroy(obj, delay);
        }
    }

    /// <summary>Removes one component at the end of this frame, or after a delay.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || !component.IsAlive)
        {
            return;
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed on its own; destroy its object.");
        }

        EngineContext.Current.Objects.QueueDestroy(component, delay);
    }

    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is not null && obj.IsAlive)
        {
            EngineContext.Current.Objects.DestroyNow(obj);
        }
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        EngineContext.Current.Scenes.MoveToKept(root);
    }

    /// <summary>Finds a live, active object by name among all loaded scenes. Slow: for set-up code, not frames.</summary>
    public static GameObject? Find(string name) => EngineContext.Current.Scenes.FindObject(name);

    internal void SetRootScene(Scene scene)
    {
        rootScene?.RemoveRoot(this);
        rootScene = scene;
        scene.AddRoot(this);
    }

    internal void LeaveSceneRoots() => rootScene?.RemoveRoot(this);

    internal void JoinSceneRoots(Scene? scene)
    {
        rootScene = scene ?? rootScene ?? EngineContext.Current.Scenes.CreationScene;
        rootScene.AddRoot(this);
    }

    internal int SceneRootIndex() => rootScene?.IndexOfRoot(this) ?? 0;

    internal void SetSceneRootIndex(int index) => rootScene?.MoveRoot(this, index);

    internal void OnParentChanged() => EngineContext.Current.Objects.RefreshSubtree(this);

    public override string ToString() => IsAlive ? Name : $"{Name} (destroyed)";
}
