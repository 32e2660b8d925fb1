using System.Globalization;

namespace PocketParty.Game.Core.Events;

/// <summary>Formats the payload into text with a composite format such as "{0}".</summary>
public sealed class StringFilter : AbstractFilter
{
    public string format = "{0}";

    public override object? Filter(object? data) => string.Format(CultureInfo.InvariantCulture, format, data);
}
