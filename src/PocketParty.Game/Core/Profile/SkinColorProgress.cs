using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Profile;

public sealed partial class SkinColorProgress
{
    /// <summary>Unlocked colour ids (the key's name is historical).</summary>
    public List<SkinColorId> unlockedSkins = [];
}
