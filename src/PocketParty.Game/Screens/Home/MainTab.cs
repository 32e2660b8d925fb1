namespace PocketParty.Game.Screens.Home;

/// <summary>The home screen's tabs; the page on the scroller is the value minus one.</summary>
public enum MainTab
{
    None = 0,
    Home = 1,
    Custom = 2,
}
