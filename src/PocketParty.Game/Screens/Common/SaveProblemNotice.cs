using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// Tells the players, once each time it starts happening, that their progress cannot be written (a full disk, a
/// folder gone read-only). The game plays on and the store keeps retrying; the strip slides away by itself and never
/// takes a tap, so it can sit over any screen or round.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string ObjectName = "SaveProblemNotice";
    public const string Term = "Progress cannot be saved";
    public const float ShowSeconds = 6f;

    public CanvasGroup? group;

    private bool wasFailing;
    private float shownFor = -1f;

    /// <summary>True while the strip is on screen.</summary>
    public bool IsShowing => shownFor >= 0f;

    /// <summary>How many times the strip has come up in this run.</summary>
    public int TimesShown { get; private set; }

    public static SaveProblemNotice Create()
    {
        var canvas = UiObjects.CreateCanvas(ObjectName, Core.Popups.UIRoot.EffectCanvasOrder + 50);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var root = UiObjects.RectOf(canvas.GameObject);
        var strip = UiObjects.CreateChild(root, "Strip", new Vector2(0.5f, 1f), new Vector2(980f, 190f), new Vector2(0f, -150f));
        var panel = UiKit.Panel(strip, new Color(0.78f, 0.2f, 0.24f, 0.96f), 40f);
        panel.RaycastTarget = false;
        var label = UiKit.Label(UiObjects.CreateChild(strip, "Label").Stretch(40f, 40f, 20f, 20f), Term, 46f, Color.White);
        label.BestFit = true;
        label.MinSize = 26f;
        label.MaxSize = 46f;
        label.RaycastTarget = false;
        var localized = label.GameObject.AddComponent<LocalizedText>();
        localized.text = label;
        localized.term = Term;

        var notice = canvas.GameObject.AddComponent<SaveProblemNotice>();
        notice.group = strip.GameObject.AddComponent<CanvasGroup>();
        notice.group.BlocksRaycasts = false;
        notice.group.Interactable = false;
        strip.GameObject.SetActive(false);
        return notice;
    }

    protected override void Update()
    {
        var failing = EngineContext.Current.Preferences.SavesFailing;
        if (failing && !wasFailing)
        {
            Show();
        }

        wasFailing = failing;
        if (shownFor < 0f || group is not { IsAlive: true } g)
        {
            return;
        }

        shownFor += Time.UnscaledDeltaTime;
        const float fade = 0.35f;
        g.Alpha = Math.Clamp(Math.Min(shownFor, ShowSeconds - shownFor) / fade, 0f, 1f);
        if (shownFor >= ShowSeconds)
        {
            shownFor = -1f;
            g.GameObject.SetActive(false);
        }
    }

    private void Show()
    {
        TimesShown++;
        shownFor = 0f;
        if (group is { IsAlive: true } g)
        {
            g.Alpha = 0f;
            g.GameObject.SetActive(true);
        }
    }
}
