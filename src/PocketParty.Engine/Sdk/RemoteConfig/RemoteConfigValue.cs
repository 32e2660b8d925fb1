using System.Globalization;

namespace PocketParty.Engine.Sdk.RemoteConfig;

/// <summary>One remote value as the service holds it (text), with typed readers that never throw.</summary>
public readonly record struct RemoteConfigValue(string Text, RemoteValueSource Source)
{
    /// <summary>The value as a number; 0 when the text is not one (NaN and infinities are passed through).</summary>
    public double DoubleValue => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0.0;

    public long LongValue => long.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : (long)Math.Clamp(Math.Truncate(DoubleValue), long.MinValue, long.MaxValue);

    public bool BooleanValue => Text is "1" || string.Equals(Text, "true", StringComparison.OrdinalIgnoreCase);

    public string StringValue => Text;
}
