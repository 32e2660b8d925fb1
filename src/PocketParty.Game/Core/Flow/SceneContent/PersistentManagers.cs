using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Timers;

namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>The managers of the first scene that live for the whole process, on one kept object.</summary>
public static class PersistentManagers
{
    public const string ObjectName = "GameManagers";

    public static GameObject Create()
    {
        var root = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(root);
        root.AddComponent<LoadSceneManager>();
        root.AddComponent<TimeManager>();
        SettingsSystems.Create(root);
        root.AddComponent<LanguageSystem>();

        // Last, so that every manager it talks to is registered when it enters its first state.
        root.AddComponent<GameManager>();
        return root;
    }
}
