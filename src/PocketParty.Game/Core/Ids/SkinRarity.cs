namespace PocketParty.Game.Core.Ids;

/// <summary>Kept with each skin record; no game rule reads it.</summary>
public enum SkinRarity
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
}
