using PocketParty.Engine.Sdk.Analytics;

namespace PocketParty.Testing.Fakes;

/// <summary>Analytics for tests: answers the dependency check with <see cref="Status"/> on a worker thread and records events.</summary>
public sealed class ScriptedAnalytics : IAnalyticsService
{
    private readonly object gate = new();
    private readonly List<(string Name, AnalyticsParameter[] Parameters)> events = [];

    public AnalyticsDependencyStatus Status { get; set; } = AnalyticsDependencyStatus.Available;

    /// <summary>When false the dependency check never answers (a service that is still starting).</summary>
    public bool AnswerDependencyCheck { get; set; } = true;

    public volatile bool CollectionEnabled;

    /// <summary>Thread on which the last dependency answer ran.</summary>
    public int AnswerThreadId { get; private set; }

    public int DependencyChecks { get; private set; }

    public List<(string Name, AnalyticsParameter[] Parameters)> Events
    {
        get
        {
            lock (gate)
            {
                return [.. events];
            }
        }
    }

    public List<string> EventNames => Events.ConvertAll(e => e.Name);

    /// <summary>Forgets the events recorded so far (long soaks measure the game's memory, not the fake's).</summary>
    public void ClearEvents()
    {
        lock (gate)
        {
            events.Clear();
        }
    }

    public void CheckDependencies(Action<AnalyticsDependencyStatus> onWorkerThread)
    {
        DependencyChecks++;
        if (!AnswerDependencyCheck)
        {
            return;
        }

        var status = Status;
        Task.Run(() =>
        {
            AnswerThreadId = Environment.CurrentManagedThreadId;
            onWorkerThread(status);
        });
    }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        lock (gate)
        {
            events.Add((name, parameters));
        }
    }
}
