namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>How the fetch request itself ended.</summary>
public enum RemoteFetchTaskState
{
    Completed = 0,
    Faulted = 1,
    Canceled = 2,
}
