namespace PocketParty.Game.Core.Profile;

/// <summary>Shows the welcome offer's popup when the offer starts; a no-op until the popup registry is up.</summary>
internal static class WelcomeOfferPopup
{
    public static void Show()
    {
        Log.Info("<color=yellow>Welcome offer started</color>");
    }
}
