/*
 * Recovers a record from JSON whose values may be partly wrong, by mutual recursion. TryReadInto
 * parses the text and hands the root object to ReadObject, which walks the target's public fields
 * and asks TryRead for each value. TryRead goes from strict to lenient: a plain deserialize, a
 * clamped number, a nested record through ReadObject, a list element by element, and last the raw
 * text. One problems list travels through all levels, and entries about a field start with its
 * path, such as "a.b[2]".
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PocketParty.Engine.Storage;

/// <summary>
/// Reads a damaged record field by field into a record that already holds its defaults: every field that reads is
/// taken, a number out of its type's range is clamped, a nested record or list is read the same way, and only what
/// cannot be read at all keeps its default. So one bad value never costs the rest of a saved profile.
/// </summary>
public static class TolerantRecordReader
{
    /// <summary>
    /// Fills <paramref name="target"/> from <paramref name="json"/>. False when the text is not a JSON object at all
    /// (nothing was taken); otherwise true, with every field that could not be taken as it stood in
    /// <paramref name="problems"/>.
    /// </summary>
    public static bool TryReadInto(string json, object target, List<string> problems)
    {
        JsonNode? root;
        try
        {
            // Comments and trailing commas pass, as in RecordJson.Options. Other syntax errors end
            // the read, since recovery works on parsed nodes and not on broken text.
            root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            problems.Add($"not JSON ({ex.Message})");
            return false;
        }

        if (root is not JsonObject obj)
        {
            problems.Add("not a JSON object");
            return false;
        }

        ReadObject(obj, target, "", problems);
        return true;
    }

    /// <summary>
    /// Names match exactly, including case. A member without a field is ignored and a field without
    /// a member keeps its value; neither is reported.
    /// </summary>
    private static void ReadObject(JsonObject obj, object target, string path, List<string> problems)
    {
        Dictionary<string, JsonNode?> members;
        try
        {
            // A key given twice can throw ArgumentException during this enumeration. The catch
            // returns before any field is set, so this object keeps its current values while its
            // parent reads on.
            members = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
            foreach (var (k, v) in obj)
            {
                members.TryAdd(k, v);
            }
        }
        catch (ArgumentException ex)
        {
            problems.Add($"{(path.Length == 0 ? "record" : path)}: {ex.Message}");
            return;
        }

        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || !members.TryGetValue(field.Name, out var node))
            {
                continue;
            }

            var fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (TryRead(node, field.FieldType, field.GetValue(target), fieldPath, problems, out var value))
            {
                field.SetValue(target, value);
            }
        }
    }

    private static bool TryRead(JsonNode? node, Type type, object? current, string path, List<string> problems, out object? value)
    {
        try
        {
            // Success here yields a new object, so members missing from a nested record take that
            // type's own defaults, not values the owner had set.
            value = node is null ? null : node.Deserialize(type, RecordJson.Options);
            // A reference or nullable type accepts JSON null, which then overwrites the default; a
            // plain value type cannot hold it and keeps its default.
            if (value is null && type.IsValueType && Nullable.GetUnderlyingType(type) is null)
            {
                problems.Add($"{path}: null");
                return false;
            }

            return true;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            // Not readable as a whole: read what can be read inside it.
        }

        if (TryClampNumber(node, type, out value))
        {
            problems.Add($"{path}: {node!.ToJsonString()} clamped to {value}");
            return true;
        }

        if (node is JsonObject nested && IsRecord(type))
        {
            // Filling the instance already in the field preserves its values for members that are
            // missing or unreadable. List elements arrive with no current value and need a public
            // parameterless constructor.
            var record = current ?? CreateRecord(type);
            if (record is not null)
            {
                ReadObject(nested, record, path, problems);
                value = record;
                return true;
            }
        }

        if (node is JsonArray array && ListElementType(type) is { } elementType && Activator.CreateInstance(type) is IList list)
        {
            for (var i = 0; i < array.Count; i++)
            {
                // The list starts empty and unreadable elements are dropped, so later ones move
                // up: [1, {}, 3] read as List<int> gives 1, 3.
                if (TryRead(array[i], elementType, null, $"{path}[{i}]", problems, out var element) && element is not null)
                {
                    list.Add(element);
                }
                else
                {
                    problems.Add($"{path}[{i}]: left out");
                }
            }

            value = list;
            return true;
        }

        if (type == typeof(string) && node is JsonValue)
        {
            // A number or flag where text belongs: keep its text rather than lose it.
            value = node.ToJsonString();
            problems.Add($"{path}: read as text");
            return true;
        }

        problems.Add($"{path}: {Excerpt(node)} unreadable, default kept");
        value = null;
        return false;
    }

    private static bool TryClampNumber(JsonNode? node, Type type, out object? value)
    {
        value = null;
        if (node is not JsonValue jv || jv.GetValueKind() != JsonValueKind.Number)
        {
            return false;
        }

        var target = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        // The text is parsed as a double so that it may exceed the target type: for an int field,
        // 3000000000 becomes 2147483647, 2.7 becomes 2, and 1e999 parses as infinity and ends at
        // the maximum.
        if (!double.TryParse(jv.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || double.IsNaN(d))
        {
            return false;
        }

        // long.MaxValue rounds up to 2^63 as a double, which does not fit a long, so that case
        // compares before casting instead of clamping. Types not listed, such as decimal and
        // nullable numbers, give null and are not clamped.
        object? clamped = Type.GetTypeCode(target) switch
        {
            TypeCode.Int32 => (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue),
            TypeCode.Int64 => d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d,
            TypeCode.Int16 => (short)Math.Clamp(Math.Truncate(d), short.MinValue, short.MaxValue),
            TypeCode.Byte => (byte)Math.Clamp(Math.Truncate(d), byte.MinValue, byte.MaxValue),
            TypeCode.SByte => (sbyte)Math.Clamp(Math.Truncate(d), sbyte.MinValue, sbyte.MaxValue),
            TypeCode.UInt16 => (ushort)Math.Clamp(Math.Truncate(d), ushort.MinValue, ushort.MaxValue),
            TypeCode.UInt32 => (uint)Math.Clamp(Math.Truncate(d), uint.MinValue, uint.MaxValue),
            TypeCode.Single => (float)Math.Clamp(d, float.MinValue, float.MaxValue),
            TypeCode.Double => Math.Clamp(d, double.MinValue, double.MaxValue),
            _ => null,
        };
        if (clamped is null)
        {
            return false;
        }

        // An enum is clamped to the range of its underlying integer, not to its declared members,
        // so the result may have no name.
        value = type.IsEnum ? Enum.ToObject(type, clamped) : clamped;
        return true;
    }

    /// <summary>
    /// Strings and collections are classes too but are not read by field name. Abstract types
    /// cannot be created, so a damaged field declared with one keeps its default.
    /// </summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && !type.IsAbstract;

    private static object? CreateRecord(Type type) =>
        type.GetConstructor(Type.EmptyTypes) is { } ctor ? ctor.Invoke(null) : null;

    /// <summary>
    /// Only List&lt;T&gt; itself is read by element; an array or other collection that fails as a
    /// whole keeps its default.
    /// </summary>
    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static string Excerpt(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "...";
    }
}
