namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>What the service knows about its last fetch.</summary>
public readonly record struct RemoteFetchInfo(RemoteLastFetchStatus LastFetchStatus, RemoteFetchFailureReason FailureReason, DateTime ThrottledEndTime);
