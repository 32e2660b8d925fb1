using System.Text.RegularExpressions;
using PocketParty.Engine.Sdk.Browser;

namespace PocketParty.Game.Services.Server;

/// <summary>Builds the maker server's addresses from the settings, and masks keys before an address is logged.</summary>
public static partial class ServerAddress
{
    public const int LoggerPort = 8443;
    public const string UserPath = "/api/user.jsp";
    public const string RemoteConfigPath = "/api/remote_config.jsp";

    /// <summary>"scheme://host:8443/?apikey=" + key; the settings may name another port. Empty when either part is missing.</summary>
    public static string Logger(string baseAddress, string key)
    {
        if (key.Length == 0 || !SafeUrl.TryParseWeb(baseAddress, out var uri))
        {
            return string.Empty;
        }

        var port = uri.IsDefaultPort ? LoggerPort : uri.Port;
        return $"{uri.Scheme}://{uri.Host}:{port}/?apikey={Uri.EscapeDataString(key)}";
    }

    public static string Api(string baseAddress, string path)
        => SafeUrl.TryParseWeb(baseAddress, out var uri) ? uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + path : string.Empty;

    /// <summary>The address with the value of every "apikey" query entry and any user-info replaced, fit for a log line.</summary>
    public static string Mask(string address) =>
        string.IsNullOrEmpty(address) ? address : UserInfo().Replace(ApiKeyValue().Replace(address, "$1***"), "$1***@");

    [GeneratedRegex("(://)[^/?#@]*@", RegexOptions.CultureInvariant)]
    private static partial Regex UserInfo();

    [GeneratedRegex("([?&]apikey=)[^&#]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex ApiKeyValue();
}
