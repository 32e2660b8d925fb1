namespace PocketParty.Engine.Sdk.Ads;

/// <summary>Why a load or a show of the mediation layer failed.</summary>
public enum MediatedAdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkTimeout = -1001,
    NoNetwork = -1009,
    FullscreenAdAlreadyShowing = -23,
    FullscreenAdNotReady = -24,
}
