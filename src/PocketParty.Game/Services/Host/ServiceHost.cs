using PocketParty.Game.Services.Analytics;

namespace PocketParty.Game.Services.Host;

/// <summary>Builds the persistent object that carries every service component for the whole process.</summary>
public static class ServiceHost
{
    public const string ObjectName = "ServiceHost";

    public static GameObject Create(GameBootOptions options)
    {
        var root = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<Cloud_Analytics>();
        root.AddComponent<BX_Interface>();
        return root;
    }
}
