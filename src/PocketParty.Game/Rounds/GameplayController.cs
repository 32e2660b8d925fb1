using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Rounds;

/// <summary>Base of every minigame's round controller, one per minigame scene.</summary>
public abstract class GameplayController : Singleton<GameplayController>
{
    public virtual void Init()
    {
    }

    public virtual void Unload()
    {
    }
}
