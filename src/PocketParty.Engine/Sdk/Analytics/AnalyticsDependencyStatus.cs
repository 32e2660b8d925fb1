namespace PocketParty.Engine.Sdk.Analytics;

/// <summary>Answer of the analytics service's dependency check; only <see cref="Available"/> lets it start.</summary>
public enum AnalyticsDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableOther = 6,
}
