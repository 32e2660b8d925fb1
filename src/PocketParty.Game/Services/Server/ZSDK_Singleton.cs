namespace PocketParty.Game.Services.Server;

/// <summary>A component registered by the last instance to wake, living only as long as its scene.</summary>
public abstract class ZSDK_Singleton<T> : Behaviour where T : ZSDK_Singleton<T>, new()
{
    public static T Instance => ServiceSlots.Get<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();

    protected override void Awake() => ServiceSlots.Set((T)this);

    protected override void OnDestroy() => ServiceSlots.Clear((T)this);
}
