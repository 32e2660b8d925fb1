namespace PocketParty.Game.Services.Server;

/// <summary>
/// The maker server client: holds the logger address and the device facts, sends messages, and takes in the
/// server configuration. One per running game, made on first use.
/// </summary>
public sealed class NetManager
{
    public string uri = string.Empty;
    public string platform = "PC";
    public string version = "1.0";
    public string country = "EN";

    private readonly List<Action> afterStart = [];
    private Action? onCallback;

    /// <summary>Raised after each server configuration answer that was taken in.</summary>
    public static event Action OnCallback
    {
        add
        {
            var net = Instance;
            Action? seen, next;
            do
            {
                seen = net.onCallback;
                next = (Action?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref net.onCallback, next, seen) != seen);
        }

        remove
        {
            var net = EngineContext.CurrentOrNull?.Services.Get<NetManager>();
            if (net is null)
            {
                return;
            }

            Action? seen, next;
            do
            {
                seen = net.onCallback;
                next = (Action?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref net.onCallback, next, seen) != seen);
        }
    }

    public static NetManager Instance
    {
        get
        {
            var services = EngineContext.Current.Services;
            var net = services.Get<NetManager>();
            if (net is null)
            {
                net = new NetManager();
                services.Set(net);
            }

            return net;
        }
    }

    /// <summary>True once <see cref="Start"/> has stored the logger address.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Forgets the client; the next use makes a new one.</summary>
    public static void Destroy() => EngineContext.CurrentOrNull?.Services.Remove<NetManager>();

    public void Start(string uri)
    {
        this.uri = uri;
        version = AppIdentity.Version;
        platform = "android";
        country = AppIdentity.RegionName;
        IsStarted = true;

        var runner = NetRequestRunner.Instance;
        if (runner.apiBaseAddress.Length > 0 && runner.accessKey.Length > 0)
        {
            var notify = new CSNotifyUser(AppIdentity.DeviceUniqueId, version, platform, country, AppIdentity.TimeZoneName);
            Send(ServerAddress.Api(runner.apiBaseAddress, ServerAddress.UserPath), true, notify);
        }

        LoadRemoteConfig(string.Empty);

        var pending = afterStart.ToArray();
        afterStart.Clear();
        foreach (var action in pending)
        {
            action();
        }
    }

    /// <summary>Runs <paramref name="action"/> once the client has started (at once when it has).</summary>
    public void RunAfterStart(Action action)
    {
        if (IsStarted)
        {
            action();
        }
        else
        {
            afterStart.Add(action);
        }
    }

    /// <summary>Posts to the logger, without the access key. With the logger off the message is dropped quietly.</summary>
    public void Send(CSMessage message)
    {
        if (!GameServices.Settings.LoggerEnabled)
        {
            Log.Debug($"Server log off: {message.GetType().Name} not sent.");
            return;
        }

        Send(uri, false, message, null);
    }

    public void Send(string url, bool isRequired, CSMessage message) => Send(url, isRequired, message, null);

    public void Send(string url, bool isRequired, CSMessage message, NetRequestRunner.WebCallback? callbackSuccess)
    {
        try
        {
            var json = message.ToJson();
            Log.Warning("<color=#0092cc>" + DateTime.Now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + "</color>");
            Log.Warning("<color=#0092cc>" + message.GetType().Name + "</color>");
            Log.Warning("<color=#0092cc>" + json + "</color>");
            NetRequestRunner.Instance.Send(url, json, isRequired, callbackSuccess);
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Warning("<color=#0092cc>Send --- Exception: " + ex.Message + "</color>");
        }
    }

    public void LoadRemoteConfig(string keyValue) => NetRequestRunner.Instance.LoadEvent(keyValue, CallbackSuccess, CallbackFail);

    private void CallbackSuccess(WebRequestResult request)
    {
        if (string.IsNullOrEmpty(request.text) || !request.text.Contains("data", StringComparison.Ordinal))
        {
            return;
        }

        Log.Info("---------------callback true");
        if (new CSRemoteConfig().OnData(request.text))
        {
            onCallback?.Invoke();
        }
    }

    /// <summary>Raised when a gift code is confirmed; the maker's server has no gift codes for this game yet.</summary>
    public static event Action<string>? OnGiftCode
    {
        add { }
        remove { }
    }

    public void SendGiftCode(string code)
    {
    }

    public void SendRedFriend(string friendId)
    {
    }

    public void GetFriendList()
    {
    }

    public void GetReqFriendList()
    {
    }

    public void GetSuggestList()
    {
    }

    public void CallbackGiftCodeSuccess(WebRequestResult request)
    {
    }

    private static void CallbackFail(WebRequestResult request) => Log.Info("failed remote callback: " + NetRequestRunner.Describe(request));
}
