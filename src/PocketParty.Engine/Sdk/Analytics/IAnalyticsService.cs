namespace PocketParty.Engine.Sdk.Analytics;

/// <summary>
/// The analytics collector. The dependency check answers on a worker thread (the one service answer that does
/// not come back on the game thread); every other operation may be called from either thread.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the service can run; <paramref name="onWorkerThread"/> is called later, off the game thread.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> onWorkerThread);

    void SetCollectionEnabled(bool enabled);

    /// <summary>Records an event; dropped while collection is off.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
