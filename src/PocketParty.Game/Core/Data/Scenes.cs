using PocketParty.Engine.Scenes;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>The fake-loading, home and shared gameplay scene names ("Data/Scenes").</summary>
public sealed class Scenes
{
    private static readonly ResourceLoader<Scenes> Loader = new("Data/Scenes");
    private static readonly Scenes Empty = new();

    public List<SceneData> resourceDataList = [];

    public static List<SceneData> GetResourceDataList() => Table.resourceDataList;

    public static SceneData? GetResourceData(SceneId id)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        Log.Error($"Scenes has no record for {id}.");
        return null;
    }

    /// <summary>The loaded scene named by the record, or none when the record is missing or another scene is loaded.</summary>
    public static Scene? GetLoadedScene(SceneId id)
    {
        var data = GetResourceData(id);
        if (data is null)
        {
            return null;
        }

        var active = EngineContext.Current.Scenes.ActiveScene;
        return string.Equals(active.Name, data.sceneName, StringComparison.Ordinal) ? active : null;
    }

    private static Scenes Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
