using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PocketParty.Engine.Storage;

/// <summary>
/// The JSON form of plain records: public fields named as declared, in declaration order; enums as their integers;
/// nested records as objects, lists as arrays. A polymorphic field declares its kinds with
/// <see cref="JsonPolymorphicAttribute"/> and is stored with a "$kind" member naming the concrete kind.
/// </summary>
public static class RecordJson
{
    public const string KindProperty = "$kind";

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowOutOfOrderMetadataProperties = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        IgnoreReadOnlyProperties = true,
        IgnoreReadOnlyFields = true,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a record; throws <see cref="JsonException"/> on text that does not fit.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);
}
