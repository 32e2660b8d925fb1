using System.Net.Http.Headers;
using System.Text;

namespace PocketParty.Game.Services.Server;

/// <summary>
/// Runs the maker server's HTTP requests and carries the keys and the environment from the service settings.
/// Its start announces the player and asks for the server configuration; with no server settings it stays
/// quiet and sends nothing.
/// </summary>
public sealed class NetRequestRunner : ZSDK_PersistentSingleton<NetRequestRunner>
{
    /// <summary>The server's answers are small JSON texts; anything bigger is refused.</summary>
    public const int MaxAnswerBytes = 256 * 1024;

    private const int MaxLoggedAnswer = 160;
    private const string KeyIsOpenPushLog = "keyIsOpenPushLog";

    public delegate void WebCallback(WebRequestResult request);

    /// <summary>Sent in the "access-key" header; never logged.</summary>
    public string accessKey = string.Empty;

    /// <summary>This game's logger key; logged only masked.</summary>
    public string reportKey = string.Empty;

    public Evironment eviroment = Evironment.RELEASED;

    /// <summary>Scheme and host of the logger, from the settings.</summary>
    public string loggerBaseAddress = string.Empty;

    /// <summary>Scheme and host of the API server, from the settings.</summary>
    public string apiBaseAddress = string.Empty;

    public bool IsOpenPushLog
    {
        get => EngineContext.Current.Preferences.GetInt(KeyIsOpenPushLog, 1) == 1;
        set => EngineContext.Current.Preferences.SetInt(KeyIsOpenPushLog, value ? 1 : 0);
    }

    private bool ApiOn => apiBaseAddress.Length > 0 && accessKey.Length > 0;

    private bool LoggerOn => loggerBaseAddress.Length > 0 && reportKey.Length > 0;

    protected override void Awake()
    {
        base.Awake();
        if (InstanceOrNull != this)
        {
            return;
        }

        var settings = GameServices.Settings;
        accessKey = settings.ApiEnabled ? settings.AccessKey : string.Empty;
        apiBaseAddress = settings.ApiEnabled ? settings.ApiAddress : string.Empty;
        reportKey = settings.LoggerEnabled ? settings.LoggerKey : string.Empty;
        loggerBaseAddress = settings.LoggerEnabled ? settings.LoggerAddress : string.Empty;
        eviroment = string.Equals(settings.ServerEnvironment, nameof(Evironment.DEV), StringComparison.OrdinalIgnoreCase) ? Evironment.DEV : Evironment.RELEASED;
    }

    protected override void Start()
    {
        if (!ApiOn && !LoggerOn)
        {
            Log.Debug("Server client off: no server settings.");
            return;
        }

        var address = LoggerOn ? ServerAddress.Logger(loggerBaseAddress, reportKey) : string.Empty;
        Log.Info("Start Connect With: " + ServerAddress.Mask(address));
        NetManager.Instance.Start(address);
    }

    /// <summary>Asks the API server for its configuration ("&amp;key=" only for a non-empty key value).</summary>
    public void LoadEvent(string keyValue, WebCallback? callbackSuccess, WebCallback? callbackError)
    {
        if (!ApiOn)
        {
            Log.Debug("Server configuration not asked for: the API is off.");
            return;
        }

        try
        {
            var url = new StringBuilder(ServerAddress.Api(apiBaseAddress, ServerAddress.RemoteConfigPath))
                .Append("?player_id=").Append(Uri.EscapeDataString(AppIdentity.DeviceUniqueId));
            if (!string.IsNullOrEmpty(keyValue))
            {
                url.Append("&key=").Append(Uri.EscapeDataString(keyValue));
            }

            url.Append("&environment=").Append(eviroment.ToString());
            var address = url.ToString();
            Log.Info("_url: " + ServerAddress.Mask(address));
            Get(address, callbackSuccess, callbackError);
        }
        catch (Exception ex) when (ex is UriFormatException or InvalidOperationException or ArgumentException)
        {
            Log.Warning($"Server configuration request not started: {ex.Message}");
        }
    }

    /// <summary>GET with the access key: an HTTP error status counts as a failure.</summary>
    public void Get(string url, WebCallback? callbackSuccess, WebCallback? callbackFail)
    {
        if (!TryCreate(HttpMethod.Get, url, callbackFail, out var request))
        {
            return;
        }

        if (accessKey.Length > 0)
        {
            request.Headers.TryAddWithoutValidation("access-key", accessKey);
        }

        ServiceHttp.Current.Send(request, MaxAnswerBytes, r =>
        {
            if (r.isNetworkError || r.isHttpError)
            {
                callbackFail?.Invoke(r);
                Log.Warning($"{ServerAddress.Mask(url)}: {r.error}{Excerpt(r)}");
            }
            else
            {
                callbackSuccess?.Invoke(r);
                Log.Info($"Response-Get: {Describe(r)}");
            }
        });
    }

    /// <summary>POST of a JSON body. Only a network failure counts as a failure: the logger's status codes are not ours to judge.</summary>
    public void Send(string uri, string data, bool isRequireKey, WebCallback? callbackSuccess, WebCallback? callbackError = null)
    {
        if (!TryCreate(HttpMethod.Post, uri, callbackError, out var request))
        {
            return;
        }

        request.Headers.TryAddWithoutValidation("Accept", "text/json");
        if (isRequireKey && accessKey.Length > 0)
        {
            request.Headers.TryAddWithoutValidation("access-key", accessKey);
        }

        request.Headers.TransferEncodingChunked = true;
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(data));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        ServiceHttp.Current.Send(request, MaxAnswerBytes, r =>
        {
            if (r.isNetworkError)
            {
                callbackError?.Invoke(r);
                Log.Warning($"{ServerAddress.Mask(uri)}: {r.error}{Excerpt(r)}");
            }
            else
            {
                callbackSuccess?.Invoke(r);
                Log.Info($"Response-Send: {Describe(r)}");
            }
        });
    }

    private static bool TryCreate(HttpMethod method, string url, WebCallback? callbackFail, out HttpRequestMessage request)
    {
        if (Engine.Sdk.Browser.SafeUrl.TryParseWeb(url, out var uri))
        {
            request = new HttpRequestMessage(method, uri);
            return true;
        }

        // An empty or unusable address fails like an unreachable host, one frame later, as a real request would.
        request = null!;
        var failed = new WebRequestResult { url = url, method = method.Method, isNetworkError = true, error = "Cannot connect to destination host (no usable address)" };
        EngineContext.Current.MainThread.Post(() =>
        {
            callbackFail?.Invoke(failed);
            Log.Warning($"{ServerAddress.Mask(url)}: {failed.error}");
        });
        return false;
    }

    /// <summary>An answer as a log line tells its status and size, never its text: a server may echo our keys back.</summary>
    public static string Describe(WebRequestResult r) => $"{r.responseCode}, {r.data?.Length ?? 0} bytes";

    /// <summary>
    /// A short look at a failing answer, for finding out what went wrong: cut short, one line, with the keys of
    /// this game and any "apikey" or user-info masked.
    /// </summary>
    public string Excerpt(WebRequestResult r)
    {
        if (string.IsNullOrEmpty(r.text))
        {
            return string.Empty;
        }

        var text = r.text.Length <= MaxLoggedAnswer ? r.text : r.text[..MaxLoggedAnswer];
        foreach (var secret in new[] { accessKey, reportKey })
        {
            if (secret.Length > 0)
            {
                text = text.Replace(secret, "***", StringComparison.Ordinal);
            }
        }

        var chars = ServerAddress.Mask(text).ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]))
            {
                chars[i] = ' ';
            }
        }

        return $" ({Describe(r)}: \"{new string(chars)}\")";
    }
}
