using System.Globalization;
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Timing;
using PocketParty.Engine.UI;

namespace PocketParty.Engine.Sdk.Ads;

/// <summary>
/// The desktop's stand-in for a full-screen ad: a card that says plainly it is a simulated ad, a countdown on
/// real time (interstitials stop the game's clock), and a close button. A rewarded ad grants its reward when the
/// countdown ends; closing it earlier forfeits the reward. Drawn over every other canvas and blocks touches.
/// </summary>
public sealed class SimulatedAdScreen : Behaviour
{
    /// <summary>Above the popups and their effects, so nothing of the game draws over an ad.</summary>
    public const int CanvasOrder = 30000;

    public const string ObjectName = "SimulatedAdScreen";

    private Action? onReward;
    private Action? onClosed;
    private UI.Text? countdownText;
    private UI.Text? hintText;
    private Button? closeButton;
    private bool rewarded;
    private bool closed;
    private float secondsLeft;
    private int shownSeconds = -1;

    public float SecondsLeft => secondsLeft;

    public bool RewardGranted { get; private set; }

    public Button? CloseButton => closeButton;

    /// <summary>Opens the screen; <paramref name="onClosed"/> runs once when the player closes it.</summary>
    public static SimulatedAdScreen Open(string formatTitle, float countdownSeconds, bool rewarded, Action? onReward, Action onClosed)
    {
        var canvas = UiObjects.CreateCanvas(ObjectName, CanvasOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<SimulatedAdScreen>();
        screen.rewarded = rewarded;
        screen.onReward = onReward;
        screen.onClosed = onClosed;
        screen.secondsLeft = countdownSeconds;
        screen.Build(canvas, formatTitle);
        screen.Refresh();
        return screen;
    }

    /// <summary>Closes as the close button does (tests and the host's back key).</summary>
    public void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        var done = onClosed;
        onClosed = null;
        GameObject.Destroy(GameObject);
        done?.Invoke();
    }

    protected override void Update()
    {
        if (closed || secondsLeft <= 0f)
        {
            return;
        }

        secondsLeft = MathF.Max(0f, secondsLeft - Time.UnscaledDeltaTime);
        if (secondsLeft <= 0f && rewarded && !RewardGranted)
        {
            RewardGranted = true;
            onReward?.Invoke();
        }

        Refresh();
    }

    private void Refresh()
    {
        var whole = (int)MathF.Ceiling(secondsLeft);
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        if (countdownText is not null)
        {
            countdownText.Value = whole > 0 ? whole.ToString(CultureInfo.InvariantCulture) : "OK";
        }

        if (hintText is not null)
        {
            hintText.Value = rewarded
                ? whole > 0 ? "Watch to the end for your reward" : "Reward earned!"
                : whole > 0 ? "You can close the ad in a moment" : "Thanks for watching";
        }

        // Interstitials are closable once the countdown ends; a rewarded ad may be left at any time.
        closeButton?.GameObject.SetActive(rewarded || whole <= 0);
    }

    private void Build(Canvas canvas, string formatTitle)
    {
        var backdrop = UiObjects.CreateChild(canvas, "Backdrop").GameObject.AddComponent<Image>();
        backdrop.Color = new Color(0.06f, 0.07f, 0.12f, 0.96f);

        var card = UiObjects.CreateChild(canvas, "Card", new Vector2(0.5f, 0.5f), new Vector2(860f, 1180f), Vector2.Zero);
        UiKit.Panel(card, UiKit.Paper, 56f);

        var banner = UiObjects.CreateChild(card, "Tag", new Vector2(0.5f, 1f), new Vector2(560f, 110f), new Vector2(0f, -110f));
        UiKit.Panel(banner, UiKit.Warm, 55f, 0f);
        UiKit.Label(banner, "Label", "SIMULATED AD", 58f, Color.White);

        var title = UiKit.Label(card, "Format", formatTitle, 64f, UiKit.Ink);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 100f), new Vector2(0f, -250f));

        var ring = UiObjects.CreateChild(card, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(380f, 380f), new Vector2(0f, 10f));
        var ringImage = ring.GameObject.AddComponent<Image>();
        ringImage.Sprite = UiSprites.Ring(26);
        ringImage.Color = UiKit.Accent;
        ringImage.RaycastTarget = false;
        countdownText = UiKit.Label(ring, "Seconds", string.Empty, 170f, UiKit.Ink);

        hintText = UiKit.Label(card, "Hint", string.Empty, 46f, UiKit.Darker(UiKit.Ink, 1.6f));
        hintText.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 120f), new Vector2(0f, 300f));

        var note = UiKit.Label(card, "Note", "No real ad network is contacted on this machine.", 34f, new Color(0.5f, 0.52f, 0.6f));
        note.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, 90f), new Vector2(0f, 130f));

        var close = UiObjects.CreateChild(canvas, "Close", new Vector2(1f, 1f), new Vector2(300f, 130f), new Vector2(-190f, -120f));
        closeButton = UiKit.Button(close, "Close", new Color(0.36f, 0.38f, 0.48f), 50f);
        closeButton.OnClick.AddListener(Close);
    }
}
