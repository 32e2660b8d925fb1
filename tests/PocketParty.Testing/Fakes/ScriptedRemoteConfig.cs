using PocketParty.Engine.Sdk.RemoteConfig;

namespace PocketParty.Testing.Fakes;

/// <summary>
/// Remote configuration for tests: each fetch ends as scripted (by default it fails as offline would, so the
/// defaults hold); the answer arrives on the next frame.
/// </summary>
public sealed class ScriptedRemoteConfig : RemoteConfigStore
{
    public RemoteFetchTaskState NextTaskState { get; set; } = RemoteFetchTaskState.Faulted;

    public RemoteFetchInfo NextInfo { get; set; } = new(RemoteLastFetchStatus.Failure, RemoteFetchFailureReason.Error, default);

    /// <summary>Values a completed fetch delivers into the fetched store.</summary>
    public Dictionary<string, string>? NextValues { get; set; }

    public List<TimeSpan> Fetches { get; } = [];

    /// <summary>Makes the next fetches succeed with these values.</summary>
    public void SucceedWith(Dictionary<string, string> values)
    {
        NextTaskState = RemoteFetchTaskState.Completed;
        NextInfo = new RemoteFetchInfo(RemoteLastFetchStatus.Success, RemoteFetchFailureReason.None, default);
        NextValues = values;
    }

    public override void Fetch(TimeSpan cacheExpiration, Action<RemoteFetchTaskState> onDone)
    {
        lock (Fetches)
        {
            Fetches.Add(cacheExpiration);
        }

        CompleteFetch(NextTaskState, NextInfo, NextTaskState == RemoteFetchTaskState.Completed ? NextValues : null, onDone);
    }
}
