using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Flow;

/// <summary>The home scene's controller: prepares the home screen each time the game enters it.</summary>
public sealed class MainHomeController : Singleton<MainHomeController>
{
    /// <summary>Hides round popups still held from a round (without animation) and shows the home popup.</summary>
    public void Init()
    {
        GamePopups.HideRoundPopups();
        GamePopups.ShowMain();
    }
}
