namespace PocketParty.Game.Screens.Custom;

/// <summary>The two lists of the customisation panel.</summary>
public enum CustomTab
{
    None = 0,
    Color = 1,
    Skin = 2,
}
