namespace PocketParty.Engine.Sdk.Browser;

/// <summary>The one rule for addresses that come from outside: absolute http or https, nothing else.</summary>
public static class SafeUrl
{
    public static bool TryParseWeb(string? text, out Uri uri)
    {
        if (!string.IsNullOrWhiteSpace(text)
            && Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(parsed.Host))
        {
            uri = parsed;
            return true;
        }

        uri = null!;
        return false;
    }
}
