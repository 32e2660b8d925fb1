using System.Globalization;
using System.Text.Json;

namespace PocketParty.Game.Services.Server;

/// <summary>The API server's configuration answer, as cached.</summary>
public sealed class RemoteConfigData
{
    public string code = string.Empty;
    public string msg = string.Empty;
    public DataRemote data = new();

    /// <summary>
    /// Reads an answer into these fixed types. It must be a JSON object with a "data" object; "code" and "msg" may
    /// be texts or numbers; the two data values, when present, must be whole numbers. Anything else is refused
    /// with the reason, so a garbled answer never replaces a good cache.
    /// </summary>
    public static bool TryParse(string? json, out RemoteConfigData result, out string error)
    {
        result = new RemoteConfigData();
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return false;
        }

        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "not a JSON object";
                return false;
            }

            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
            {
                error = "no \"data\" object";
                return false;
            }

            result.code = Text(root, "code");
            result.msg = Text(root, "msg");
            if (!Whole(data, "Rate_Step", ref result.data.Rate_Step, out error) || !Whole(data, "Rate_StartIndex", ref result.data.Rate_StartIndex, out error))
            {
                return false;
            }

            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }
    }

    private static string Text(JsonElement obj, string name)
    {
        if (!obj.TryGetProperty(name, out var v))
        {
            return string.Empty;
        }

        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? string.Empty,
            JsonValueKind.Number => v.GetRawText(),
            _ => string.Empty,
        };
    }

    private static bool Whole(JsonElement obj, string name, ref int value, out string error)
    {
        error = string.Empty;
        if (!obj.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i))
        {
            value = i;
            return true;
        }

        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i))
        {
            value = i;
            return true;
        }

        error = $"\"{name}\" is not a whole number";
        return false;
    }
}
