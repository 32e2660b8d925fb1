/*
 * Turns objects into dictionaries keyed by public field name and fills objects from such
 * dictionaries. Both directions walk the instance fields by reflection and sort each declared type
 * into plain value, list or array, or nested class, recursing for the last two with a depth count.
 * Encode leaves out null fields, and DecodeInto relies on TryConvert to report whether a field may
 * be overwritten. CSRemoteConfig uses the decoding side for its loose data.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace PocketParty.Game.Services.Server;

/// <summary>
/// Converts plain records (public fields) to string-keyed dictionaries and back, for message payloads that
/// arrive as loose key-value data. Values that do not convert to a field's type leave the field as it was.
/// </summary>
public static class DictionaryUtils
{
    /// <summary>Nested records deeper than this are left out, so a cyclic record cannot recurse forever.</summary>
    private const int MaxDepth = 16;

    public static Dictionary<string, object>? encode(object? obj) => obj is null ? null : Encode(obj, 0);

    public static T Decode<T>(T ret, IDictionary<string, object?> dictionary) where T : class
    {
        ArgumentNullException.ThrowIfNull(ret);
        ArgumentNullException.ThrowIfNull(dictionary);
        DecodeInto(ret, dictionary, 0);
        return ret;
    }

    public static string MD5Hash(string input) => CSMessage.GenMD5Hash(input);

    private static bool IsPlain(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal);

    private static Dictionary<string, object> Encode(object obj, int depth)
    {
        var result = new Dictionary<string, object>();
        foreach (var field in obj.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(obj);
            if (value is null)
            {
                continue;
            }

            var type = field.FieldType;
            if (IsPlain(type))
            {
                result[field.Name] = value;
            }
            else if (type.IsArray || type.IsGenericList())
            {
                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                if (IsPlain(element))
                {
                    // The list or array itself is stored, not a copy, so later changes to it show
                    // through the dictionary.
                    result[field.Name] = value;
                }
                else if (depth < MaxDepth)
                {
                    var list = new List<object?>();
                    foreach (var item in (IEnumerable)value)
                    {
                        // Null items are kept, so positions in the encoded list match the source,
                        // unlike null fields, which are dropped.
                        list.Add(item is null ? null : Encode(item, depth + 1));
                    }

                    result[field.Name] = type.IsArray ? list.ToArray() : list;
                }
            }
            else if (depth < MaxDepth && type.IsClass)
            {
                result[field.Name] = Encode(value, depth + 1);
            }
        }

        return result;
    }

    private static void DecodeInto(object target, IDictionary<string, object?> data, int depth)
    {
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Read-only fields, missing keys and null values all leave the target's current value,
            // so defaults set by its constructor survive partial data.
            if (field.IsInitOnly || !data.TryGetValue(field.Name, out var raw) || raw is null)
            {
                continue;
            }

            if (TryConvert(field.FieldType, raw, depth, out var converted))
            {
                field.SetValue(target, converted);
            }
        }
    }

    private static bool TryConvert(Type type, object raw, int depth, out object? value)
    {
        value = null;
        try
        {
            if (IsPlain(type))
            {
                // Enums are read by number: 1 becomes AdsType.Interstitial, but the text
                // "Interstitial" raises a FormatException and the field stays. Other plain values
                // convert with the invariant culture, so "6" fills an int field with 6.
                value = type.IsEnum ? Enum.ToObject(type, Convert.ToInt64(raw, CultureInfo.InvariantCulture)) : Convert.ChangeType(raw, type, CultureInfo.InvariantCulture);
                return true;
            }

            if (depth >= MaxDepth)
            {
                return false;
            }

            if (type.IsArray || type.IsGenericList())
            {
                if (raw is not IEnumerable items || raw is string)
                {
                    return false;
                }

                var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
                foreach (var item in items)
                {
                    // Items that are null or do not convert are skipped rather than failing the
                    // whole list: 1, "x", 3 read into an int array gives 1, 3, so later items move
                    // up.
                    if (item is not null && TryConvert(element, item, depth + 1, out var e))
                    {
                        list.Add(e);
                    }
                }

                if (type.IsArray)
                {
                    var array = Array.CreateInstance(element, list.Count);
                    list.CopyTo(array, 0);
                    value = array;
                }
                else
                {
                    value = list;
                }

                return true;
            }

            // Nested data fills a newly constructed record, which is why a parameterless
            // constructor is required. Nested fields absent from the data therefore take that
            // constructor's defaults, not the values held by the record being replaced.
            if (type.IsClass && raw is IDictionary<string, object?> nested && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                var record = Activator.CreateInstance(type)!;
                DecodeInto(record, nested, depth + 1);
                value = record;
                return true;
            }
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }

        return false;
    }
}
