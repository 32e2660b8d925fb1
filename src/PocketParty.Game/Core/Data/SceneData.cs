/*
 * Pairs a scene id with the name Scenes compares against the active scene.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

public sealed class SceneData
{
    public SceneId id;
    public string sceneName = string.Empty;
}
