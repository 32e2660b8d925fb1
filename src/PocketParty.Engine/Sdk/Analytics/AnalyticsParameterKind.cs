/*
 * Tells which of a parameter's three value fields is meaningful.
 */
namespace PocketParty.Engine.Sdk.Analytics;

public enum AnalyticsParameterKind
{
    Text = 0,
    Double = 1,
    Integer = 2,
}
