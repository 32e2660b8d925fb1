/*
 * Builds the title screen in code and moves its loading bar. Create makes the canvas, adds the
 * decoration, the titles, the loading text and the bar from back to front, and returns the screen
 * component that sits on that canvas. From then on Update polls LoadSceneManager and passes each
 * changed progress to ShowProgress, which is what resizes the fill. BarProgress holds the last
 * value shown, so an unchanged value costs no layout work. The images and texts created here all
 * have RaycastTarget off, so they take no taps.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Screens.LoadingScene;

namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>
/// The first screen: the game's title over a party gradient, the four player colours, and the fake load's bar,
/// which follows the scene loader's progress.
/// </summary>
public sealed class FakeLoadScreen : Behaviour
{
    public const string TitleTop = "POCKET";
    public const string TitleBottom = "PARTY";

    private static readonly Color Ink = new(0.22f, 0.1f, 0.45f);
    private static readonly Color Sun = new(1f, 0.78f, 0.1f);

    /// <summary>
    /// Set by Create once the fill exists; while it is null, ShowProgress only records the value.
    /// </summary>
    public RectTransform? barFill;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float BarProgress { get; private set; }

    /// <summary>Builds the screen under a new canvas.</summary>
    public static FakeLoadScreen Create()
    {
        var canvas = UiObjects.CreateCanvas("FakeLoadCanvas");
        var screen = canvas.GameObject.AddComponent<FakeLoadScreen>();
        var panel = LoadingArt.RoundedPanel();
        // A radius of 48 gives a 100-pixel sprite with only 4 flat pixels between its corners, so
        // it passes for a circle; the dots and the confetti share it.
        var circle = LoadingArt.RoundedPanel(48);

        // Added first because later siblings draw over earlier ones; anything created before it
        // would be hidden by the gradient.
        var bg = UiObjects.CreateChild(canvas, "Background").GameObject.AddComponent<Image>();
        bg.Sprite = LoadingArt.Gradient(new Color(0.38f, 0.25f, 0.88f), new Color(1f, 0.45f, 0.55f));
        bg.RaycastTarget = false;

        AddConfetti(canvas, circle);
        AddPlayerDots(canvas, circle);

        AddTitle(canvas, TitleTop, 150f, Color.White, new Vector2(0f, 300f));
        AddTitle(canvas, TitleBottom, 190f, Sun, new Vector2(0f, 130f));

        var loading = UiObjects.CreateChild(canvas, "LoadingText", new Vector2(0.5f, 0.2f), new Vector2(900f, 90f), new Vector2(0f, 90f));
        var loadingText = loading.GameObject.AddComponent<Text>();
        loadingText.FontSize = 48f;
        loadingText.Color = Color.White;
        loadingText.ShadowOffset = new Vector2(0f, -4f);
        loadingText.RaycastTarget = false;
        // The value is set during the build so that the measuring loop below has a text to shape.
        loadingText.Value = Engine.Localization.Localizer.GetTranslation("Loading", new Dictionary<string, string> { ["DOT"] = "..." });
        loading.GameObject.AddComponent<LoadingTextAnimation>().text = loadingText;

        var bar = UiObjects.CreateChild(canvas, "Bar", new Vector2(0.5f, 0.2f), new Vector2(780f, 64f), Vector2.Zero);
        var barBack = bar.GameObject.AddComponent<Image>();
        barBack.Sprite = panel;
        barBack.Type = ImageType.Sliced;
        barBack.Color = new Color(Ink.r, Ink.g, Ink.b, 0.45f);
        barBack.RaycastTarget = false;

        // A child of the bar, so its anchors are fractions of the bar's width; the insets of 8
        // leave a rim of the darker back visible.
        var fill = UiObjects.CreateChild(bar, "Fill");
        fill.Stretch(8f, 8f, 8f, 8f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = panel;
        fillImage.Type = ImageType.Sliced;
        fillImage.Color = Sun;
        fillImage.RaycastTarget = false;
        screen.barFill = fill;
        // Needs barFill to be set already. Update skips a progress equal to BarProgress, which
        // starts at 0, so without this call the fill would keep its stretched anchors until the
        // first progress above 0.
        screen.ShowProgress(0f);

        // Shape the texts now, while the scene is built, so the first frame on screen does not pay for the fonts.
        foreach (var text in Core.Tools.Helpers.GetAllChildsComponent<Text>(canvas.Transform))
        {
            _ = text.PreferredWidth;
        }

        return screen;
    }

    protected override void Update()
    {
        // The loader may be none, and its progress counts only during a load; otherwise the bar
        // stays where it was.
        var loader = LoadSceneManager.Instance;
        if (loader is not null && loader.IsLoading && loader.Progress != BarProgress)
        {
            ShowProgress(loader.Progress);
        }
    }

    private void ShowProgress(float progress)
    {
        // Keeps the true progress, not the clamped one: 0.03 is stored as 0.03 while the fill's
        // anchor goes to 0.06.
        BarProgress = progress;
        if (barFill is not null)
        {
            // The fill keeps a minimum width so its rounded ends never fold over each other.
            barFill.AnchorMax = new Vector2(Math.Max(progress, 0.06f), 1f);
        }
    }

    /// <summary>
    /// Outline, shadow and box height scale with the font size, so both title lines keep the same
    /// look: size 150 gives an outline of 10.5, a shadow 12 units down and a box 195 high.
    /// </summary>
    private static void AddTitle(Canvas canvas, string text, float size, Color color, Vector2 position)
    {
        var rect = UiObjects.CreateChild(canvas, "Title_" + text, new Vector2(0.5f, 0.62f), new Vector2(1000f, size * 1.3f), position);
        var t = rect.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = size;
        t.Color = color;
        t.OutlineWidth = size * 0.07f;
        t.OutlineColor = Ink;
        t.ShadowOffset = new Vector2(0f, -size * 0.08f);
        t.ShadowColor = new Color(Ink.r, Ink.g, Ink.b, 0.5f);
        t.RaycastTarget = false;
    }

    /// <summary>Four round tokens in the four slot colours, one per player of the shared screen.</summary>
    private static void AddPlayerDots(Canvas canvas, Engine.Rendering.Sprite panel)
    {
        SkinColorId[] slots = [SkinColorId.ColorDefault1, SkinColorId.ColorDefault2, SkinColorId.ColorDefault3, SkinColorId.ColorDefault4];
        for (var i = 0; i < slots.Length; i++)
        {
            // Subtracting 1.5 centres the four dots: x is -225, -75, 75 and 225, which leaves gaps
            // of 40 between dots 110 wide.
            var dot = UiObjects.CreateChild(canvas, "PlayerDot" + (i + 1), new Vector2(0.5f, 0.62f), new Vector2(110f, 110f), new Vector2((i - 1.5f) * 150f, 520f));
            var ring = dot.GameObject.AddComponent<Image>();
            ring.Sprite = panel;
            ring.Color = Color.White;
            ring.RaycastTarget = false;
            var inner = UiObjects.CreateChild(dot, "Colour");
            inner.Stretch(10f, 10f, 10f, 10f);
            var img = inner.GameObject.AddComponent<Image>();
            img.Sprite = panel;
            img.Color = SkinColors.GetColor(slots[i]);
            img.RaycastTarget = false;
        }
    }

    /// <summary>Soft confetti scattered over the background, always in the same places.</summary>
    private static void AddConfetti(Canvas canvas, Engine.Rendering.Sprite panel)
    {
        var colors = SkinColors.GetResourceDataList();
        // A fixed seed makes each build repeat the same sequence; the multiplication relies on
        // uint overflow wrapping around.
        var seed = 1234567u;
        for (var i = 0; i < 40; i++)
        {
            seed = (seed * 1664525u) + 1013904223u;
            // The shift drops the low bits, which vary least in this kind of generator; the result
            // runs from 0 to 0.999 in steps of 0.001.
            var x = (seed >> 8) % 1000 / 1000f;
            seed = (seed * 1664525u) + 1013904223u;
            var y = (seed >> 8) % 1000 / 1000f;
            seed = (seed * 1664525u) + 1013904223u;
            var size = 18f + ((seed >> 8) % 30);

            // Keep the middle band clear for the title and the bar.
            if (y is > 0.14f and < 0.26f or > 0.55f and < 0.9f && x is > 0.1f and < 0.9f)
            {
                // The three numbers are drawn before this skip, so changing the bands does not
                // move the other pieces. The x limits apply to both bands: at y 0.2, a piece at x
                // 0.5 is dropped and one at x 0.05 stays. Fewer than 40 pieces may therefore
                // appear.
                continue;
            }

            var rect = UiObjects.CreateChild(canvas, "Confetti", new Vector2(x, y), new Vector2(size, size), Vector2.Zero);
            var img = rect.GameObject.AddComponent<Image>();
            img.Sprite = panel;
            // An empty colour table falls back to white, which also avoids a remainder by zero.
            var c = colors.Count > 0 ? colors[i % colors.Count].skinColor : Color.White;
            img.Color = new Color(c.r, c.g, c.b, 0.9f);
            img.RaycastTarget = false;
        }
    }
}
