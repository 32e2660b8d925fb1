namespace PocketParty.Engine.Sdk.Analytics;

/// <summary>One named value of an analytics event: a text, a double or an integer.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, string Text, double Double, long Integer)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsParameterKind.Text, value, 0, 0);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Double, string.Empty, value, 0);

    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, string.Empty, 0, value);
}
