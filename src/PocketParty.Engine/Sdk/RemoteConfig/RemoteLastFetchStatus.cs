namespace PocketParty.Engine.Sdk.RemoteConfig;

public enum RemoteLastFetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    None = 0,
    Success = 1,
    Failure = 2,
    Pending = 3,
}
