/*
 * Serves as the key for scene records, as in BootWarmUp's MainHome lookup.
 */
namespace PocketParty.Game.Core.Ids;

/// <summary>The non-minigame scenes.</summary>
public enum SceneId
{
    None = 0,
    FakeLoading = 1,
    MainHome = 2,
    Gameplay = 3,
}
