using System.Collections;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Sdk.Browser;
using PocketParty.Engine.UI;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Services.CrossPromotion;

/// <summary>
/// Shows the maker's other apps: downloads their list at start, rotates a random app's icon in an image, opens
/// the chosen app's page, and promotes one fixed app with a download marker. Buttons and images call it.
/// </summary>
public sealed class BX_PushMoreGames : Behaviour
{
    public const string ListPath = "/more_game/files/android.xml";

    /// <summary>Icons are small; a bigger download is refused.</summary>
    public const int MaxIconBytes = 1024 * 1024;

    public const string keySaveGame = "pushDownloaded_";

    public int count;
    public int _numb;
    public Sprite?[] iconList = [];
    public string IdGame = string.Empty;
    public List<string> linkApp = [];
    public List<string> linkIcon = [];
    public List<string> lstNamegames = [];
    public string urlMoregames = string.Empty;
    public string urlIconMoreGames = string.Empty;

    /// <summary>Store link of the promoted app.</summary>
    public string linkPush = string.Empty;

    /// <summary>Application identifier of the promoted app.</summary>
    public string packagePush = string.Empty;

    /// <summary>Icon address of the promoted app.</summary>
    public string linkIconPush = string.Empty;

    private static readonly WaitForSeconds FirstStepDelay = new(1f);
    private static readonly WaitForSeconds StepDelay = new(5f);

    private Routine? rotation;

    public static BX_PushMoreGames? current => ServiceSlots.Get<BX_PushMoreGames>();

    /// <summary>The list's address for a host setting ("host[:port]", or with its own scheme); empty when off.</summary>
    public static string ListAddress(string host)
    {
        host = host.Trim().TrimEnd('/');
        if (host.Length == 0)
        {
            return string.Empty;
        }

        var withScheme = host.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || host.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? host : "http://" + host;
        return SafeUrl.TryParseWeb(withScheme + ListPath, out var uri) ? uri.AbsoluteUri : string.Empty;
    }

    /// <summary>Downloads and reads the list again; new apps are appended to the lists.</summary>
    public void LoadDataMoreGames()
    {
        IdGame = AppIdentity.ApplicationId;
        var address = ListAddress(GameServices.Settings.CrossPromotionHost);
        if (address.Length == 0)
        {
            Log.Debug("Cross-promotion off: no host set.");
            return;
        }

        if (!SafeUrl.TryParseWeb(address, out var uri))
        {
            return;
        }

        ServiceHttp.Current.Send(new HttpRequestMessage(HttpMethod.Get, uri), MoreGamesList.MaxCharacters * 4, OnList);
    }

    public void RandomIconMoregame(Image img)
    {
        if (rotation is not null)
        {
            StopRoutine(rotation);
        }

        rotation = StartRoutine(Rotate(img));
    }

    /// <summary>One rotation step: a random app becomes the click target and its icon is loaded into the image.</summary>
    public void GeneralIcon(Image img)
    {
        _numb = 0;
        if (linkApp.Count == 0)
        {
            return;
        }

        _numb = GameRandom.Range(0, linkApp.Count);
        if (string.IsNullOrEmpty(linkApp[_numb]))
        {
            return;
        }

        urlMoregames = linkApp[_numb];
        if (linkIcon.Count <= _numb || string.IsNullOrEmpty(linkIcon[_numb]))
        {
            return;
        }

        urlIconMoreGames = linkIcon[_numb];
        var slot = _numb;
        LoadTexture(urlIconMoreGames, texture =>
        {
            if (!img.IsAlive || iconList.Length == 0 || slot >= iconList.Length)
            {
                return;
            }

            if (iconList[slot] is null)
            {
                img.Sprite = new Sprite(texture, texture.Name);
                iconList[slot] = img.Sprite;
            }
            else
            {
                img.Sprite = iconList[slot];
            }
        });
    }

    public void OnClickMoreGame()
    {
        if (urlMoregames.Length == 0)
        {
            return;
        }

        GameServices.UrlOpener?.Open(urlMoregames);
    }

    public void CreateIconPush(Image img)
    {
        if (linkIconPush.Length == 0)
        {
            return;
        }

        LoadTexture(linkIconPush, texture =>
        {
            if (img.IsAlive)
            {
                img.Sprite = new Sprite(texture, texture.Name);
            }
        });
    }

    /// <summary>Whether the promoted app needs no more promotion: already downloaded, or none is set.</summary>
    public bool CheckDownloadedGame()
    {
        var key = keySaveGame + packagePush;
        var value = EngineContext.Current.Preferences.GetInt(key);
        Log.Info("key save game " + key + " is download" + value);
        return value == 1 || packagePush.Length == 0;
    }

    public void OnDownloadedGame()
    {
        EngineContext.Current.Preferences.SetInt(keySaveGame + packagePush, 1);
        if (linkPush.Length > 0)
        {
            GameServices.UrlOpener?.Open(linkPush);
        }
    }

    protected override void Awake()
    {
        if (!ServiceSlots.Claim(this))
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void Start() => LoadDataMoreGames();

    protected override void OnDestroy() => ServiceSlots.Clear(this);

    private void OnList(WebRequestResult r)
    {
        if (!IsAlive)
        {
            return;
        }

        if (r.isNetworkError || r.isHttpError || string.IsNullOrEmpty(r.text) || r.text == "Page not found")
        {
            Log.Info("don't load!");
            return;
        }

        if (MoreGamesList.Read(r.text, IdGame, linkApp, linkIcon, lstNamegames))
        {
            iconList = new Sprite?[linkApp.Count];
        }
    }

    private IEnumerator Rotate(Image img)
    {
        yield return FirstStepDelay;
        count = 0;
        while (img.IsAlive)
        {
            GeneralIcon(img);
            count++;
            yield return StepDelay;
        }
    }

    /// <summary>Downloads an http or https image of at most 1 MB and decodes it; any failure leaves the image as it was.</summary>
    private void LoadTexture(string address, Action<Texture2D> onTexture)
    {
        if (!SafeUrl.TryParseWeb(address, out var uri))
        {
            Log.Debug("Icon not loaded: not an http or https address.");
            return;
        }

        ServiceHttp.Current.Send(new HttpRequestMessage(HttpMethod.Get, uri), MaxIconBytes, r =>
        {
            if (!IsAlive || r.isNetworkError || r.isHttpError)
            {
                return;
            }

            if (!PngDecoder.TryDecode(r.data, "icon", out var texture, out var error))
            {
                Log.Warning($"Icon from {uri.Host} not shown: {error}");
                return;
            }

            onTexture(texture!);
        });
    }
}
