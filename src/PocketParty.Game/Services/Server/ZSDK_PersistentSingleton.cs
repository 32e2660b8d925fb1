namespace PocketParty.Game.Services.Server;

/// <summary>
/// A component that exists once for the whole run: <see cref="Instance"/> gives the registered one (every live
/// instance registers when it wakes) or makes one on a new object; a later duplicate destroys its own object.
/// </summary>
public abstract class ZSDK_PersistentSingleton<T> : Behaviour where T : ZSDK_PersistentSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var existing = ServiceSlots.Get<T>();
            if (existing is not null)
            {
                return existing;
            }

            var created = new GameObject(typeof(T).Name).AddComponent<T>();
            ServiceSlots.Set(created);
            return created;
        }
    }

    public static T? InstanceOrNull => ServiceSlots.Get<T>();

    protected override void Awake()
    {
        var existing = ServiceSlots.Get<T>();
        if (existing is not null && existing != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        ServiceSlots.Set((T)this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => ServiceSlots.Clear((T)this);
}
