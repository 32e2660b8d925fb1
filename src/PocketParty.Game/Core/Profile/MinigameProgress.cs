/*
 * Records for one minigame id whether its tutorial was shown.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed class MinigameProgress
{
    public MinigameId id;
    public bool isShownTutorial;
}
