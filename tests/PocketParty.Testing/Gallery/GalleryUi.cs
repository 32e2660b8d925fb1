/*
 * Builds one canvas in code and returns a Widgets object with references to the parts that callers
 * may read or press. Build lays the background and top bar first and then three cards, so that
 * later children lie over earlier ones. Positions go through the local Place helper, measured from
 * the parent's top-left corner, and the looks come from UiKit and UiSprites. The values shown are
 * fixed samples, and nothing here connects one widget to another.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;

namespace PocketParty.Testing.Gallery;

/// <summary>
/// The UI half of the gallery: every widget in the game's look, a raw image showing the gallery's render texture,
/// and one line in each of the sixteen languages in its own script. Window tests screenshot it at both sizes.
/// </summary>
public static class GalleryUi
{
    /// <summary>One line per language of the language table, in table order.</summary>
    public static readonly (string Language, string Line)[] Languages =
    [
        ("Arabic", "العب مع أصدقائك"),
        ("ChineseSimplified", "和朋友一起玩游戏"),
        ("ChineseTraditional", "和朋友一起玩遊戲"),
        ("English", "Play with friends"),
        ("France", "Jouer entre amis"),
        ("German", "Mit Freunden spielen"),
        ("Hindi", "दोस्तों के साथ खेलें"),
        ("Indonesia", "Main bersama teman"),
        ("Italy", "Gioca con gli amici"),
        ("Japanese", "友達と遊ぼう"),
        ("Korean", "친구와 함께 플레이"),
        ("Portuguese", "Jogue com amigos"),
        ("Russian", "Играй с друзьями"),
        ("Spanish", "Juega con amigos"),
        ("Urdu", "دوستوں کے ساتھ کھیلیں"),
        ("Vietnam", "Chơi cùng bạn bè"),
    ];

    /// <summary>
    /// The loops and the pattern below count on four entries, through i % 4 or a fixed limit of
    /// four, so a change in length has to be made there too.
    /// </summary>
    private static readonly Color[] SlotColors =
    [
        new(1f, 0.36f, 0.37f),
        new(0.25f, 0.62f, 1f),
        new(0.36f, 0.8f, 0.36f),
        new(1f, 0.76f, 0.2f),
    ];

    /// <summary>The widgets the gallery made, for tests that press them.</summary>
    public sealed class Widgets
    {
        /// <summary>
        /// The null! fields are filled by Build before it returns; a Widgets object made elsewhere
        /// holds nulls.
        /// </summary>
        public Canvas Canvas = null!;
        public Button Play = null!;
        public Toggle Music = null!;
        public Slider Volume = null!;
        public Dropdown Language = null!;
        public InputField Name = null!;
        public ScrollRect List = null!;
        public RawImage Preview = null!;
        public Image Dial = null!;
        /// <summary>
        /// Build adds one text per entry of Languages, in the same order, so an index fits both.
        /// </summary>
        public List<Text> LanguageLines = [];
    }

    /// <summary>Builds the gallery canvas; <paramref name="preview"/> is shown in the raw image (a drawn pattern when there is none).</summary>
    public static Widgets Build(RenderTexture? preview = null, int sortingOrder = 0)
    {
        var w = new Widgets { Canvas = UiObjects.CreateCanvas("Gallery UI", sortingOrder) };
        var root = w.Canvas.RectTransform;
        // Comes first so that the bar and the cards are drawn over it.
        Background(root);
        TopBar(root);

        // The cards stack with gaps of 30: 200 + 560 = 760 and the next starts at 790, then 1210
        // and 1240, and the last ends at 1880. A taller card means moving those below it.
        var card = Card(root, "Widgets", 200f, 560f);
        w.Play = UiKit.Button(Place(card, new(40, 40), new(330, 130)), "PLAY", UiKit.Go, 56f);
        UiKit.KeyCap(w.Play, PocketParty.Engine.Input.Key.Space, "Space", 46f);
        UiKit.Button(Place(card, new(390, 40), new(330, 130)), "SHOP", UiKit.Warm, 56f);
        var round = UiKit.Button(Place(card, new(760, 40), new(130, 130)), "+", UiKit.Accent, 72f);
        round.PressedScale = 0.9f;
        // Shows the disabled look. It isn't kept in Widgets, nor are the shop and plus buttons.
        var disabled = UiKit.Button(Place(card, new(910, 62), new(90, 90)), "x", new Color(0.6f, 0.62f, 0.7f), 44f);
        disabled.Interactable = false;

        UiKit.Label(Place(card, new(40, 200), new(300, 80)), "Music", 46f, UiKit.Ink, TextAnchor.MiddleLeft);
        w.Music = UiKit.Switch(Place(card, new(300, 205), new(150, 70)), true, UiKit.Go);
        UiKit.Label(Place(card, new(520, 200), new(300, 80)), "Vibration", 46f, UiKit.Ink, TextAnchor.MiddleLeft);
        UiKit.Switch(Place(card, new(830, 205), new(150, 70)), false, UiKit.Go);

        UiKit.Label(Place(card, new(40, 300), new(240, 80)), "Volume", 46f, UiKit.Ink, TextAnchor.MiddleLeft);
        w.Volume = UiKit.Slider(Place(card, new(290, 305), new(690, 70)), 0.65f, UiKit.Accent);

        // The options mix Latin, Japanese and Arabic script, so one dropdown exercises several
        // fonts.
        w.Language = UiKit.Dropdown(Place(card, new(40, 410), new(450, 110)), ["English", "Español", "日本語", "العربية"]);
        w.Name = UiKit.InputField(Place(card, new(530, 410), new(450, 110)), "Your name");
        w.Name.SetTextWithoutNotify("Player 1");

        var media = Card(root, "Media", 790f, 420f);
        var frame = Place(media, new(40, 40), new(340, 340));
        var frameImage = UiSprites.Panel(frame.GameObject.AddComponent<Image>(), 40f);
        frameImage.Color = new Color(0.16f, 0.2f, 0.33f);
        var raw = UiObjects.CreateChild(frame, "Preview").Stretch(14f, 14f, 14f, 14f);
        w.Preview = raw.GameObject.AddComponent<RawImage>();
        // A render texture and an ordinary texture go into different properties of the raw image,
        // so each branch fills the one that suits its source.
        if (preview is not null)
        {
            w.Preview.RenderTexture = preview;
        }
        else
        {
            w.Preview.Texture = Pattern();
        }

        var dialRect = Place(media, new(420, 60), new(220, 220));
        var track = dialRect.GameObject.AddComponent<Image>();
        track.Sprite = UiSprites.Ring(14);
        track.Color = new Color(0.86f, 0.88f, 0.94f);
        // The coloured ring is a child of the grey one with the same sprite, so it covers the
        // track exactly and the grey shows only where the fill ends.
        var dial = UiObjects.CreateChild(dialRect, "Fill");
        w.Dial = dial.GameObject.AddComponent<Image>();
        w.Dial.Sprite = UiSprites.Ring(14);
        w.Dial.Type = ImageType.Filled;
        w.Dial.FillMethod = FillMethod.Radial360;
        w.Dial.FillOrigin = FillOrigin.Top;
        // 0.7 of a full turn is 252 degrees, counted from the top. The "3" in the middle is
        // separate text and doesn't follow this value.
        w.Dial.FillAmount = 0.7f;
        w.Dial.Color = UiKit.Warm;
        UiKit.Label(dialRect, "Count", "3", 110f, UiKit.Ink);
        var bar = Place(media, new(420, 310), new(220, 50));
        UiSprites.Pill(bar.GameObject.AddComponent<Image>(), 50f).Color = new Color(0.86f, 0.88f, 0.94f);
        var barFill = UiObjects.CreateChild(bar, "Fill");
        var bf = UiSprites.Pill(barFill.GameObject.AddComponent<Image>(), 50f);
        bf.Color = UiKit.Go;
        // Relies on CreateChild leaving the child stretched over its parent: moving only the right
        // anchor to 0.6 fills 60 percent of the bar, 132 of its 220 units, and keeps that share if
        // the bar is resized.
        barFill.AnchorMax = new Vector2(0.6f, 1f);

        w.List = UiKit.ScrollList(Place(media, new(670, 40), new(320, 340)), 14f);
        // Eight rows of 96 need at least 768 units, more than the view's 340, so there is
        // something to scroll.
        for (var i = 0; i < 8; i++)
        {
            var row = UiObjects.CreateChild(w.List.Content!, "Row " + i);
            // The row sets no size of its own; the list's layout takes the height from this
            // element.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 96f;
            // Three quarters of the way to white gives a pale tint of the slot colour: the red's
            // green part goes from 0.36 to 0.84.
            UiSprites.Panel(row.GameObject.AddComponent<Image>(), 30f).Color = Color.Lerp(SlotColors[i % 4], Color.White, 0.75f);
            // Anchored to the middle of the left edge, the chip covers 18 to 82, and the name
            // starts at 100, so the gaps on both sides of the chip are equal.
            var chip = UiObjects.CreateChild(row, "Chip").Place(new(0f, 0.5f), new(64, 64), new(18, 0), new(0f, 0.5f));
            var ci = chip.GameObject.AddComponent<Image>();
            ci.Sprite = UiSprites.Circle();
            ci.Color = SlotColors[i % 4];
            // Keeps the chip from catching the pointer, so a press or drag there goes to the row
            // beneath.
            ci.RaycastTarget = false;
            UiKit.Label(row, "Name", $"Player {(i % 4) + 1}", 40f, UiKit.Ink, TextAnchor.MiddleLeft).RectTransform.Stretch(100f, 12f, 0f, 0f);
        }

        var words = Card(root, "Languages", 1240f, 640f);
        var grid = Place(words, new(30, 24), new(960, 600));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Two columns of 480 fill the width of 960, and sixteen languages make eight rows of 74,
        // 592 of the 600 available. A seventeenth would need a ninth row and run past the bottom.
        g.CellSize = new Vector2(480f, 74f);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 2;
        foreach (var (lang, line) in Languages)
        {
            var cell = UiObjects.CreateChild(grid, lang);
            var t = UiKit.Label(cell, "Text", line, 40f, UiKit.Ink, TextAnchor.MiddleLeft);
            t.RectTransform.Stretch(14f, 10f, 0f, 0f);
            t.Bold = false;
            t.Wrap = false;
            // With wrapping off, a long line is shrunk from 40 down to 24 at the least, and so
            // stays on one line.
            t.BestFit = true;
            t.MinSize = 24f;
            w.LanguageLines.Add(t);
        }

        return w;
    }

    private static void Background(RectTransform root)
    {
        var bg = UiObjects.CreateChild(root, "Background");
        bg.GameObject.AddComponent<Image>().Color = new Color(0.36f, 0.55f, 0.96f);
        // Hung from the middle of the top edge and moved up by 300, since positive Y goes up here.
        // Only the lower part of the large circle shows, as a soft light.
        var glow = UiObjects.CreateChild(root, "Glow").Place(new(0.5f, 1f), new(1800, 1500), new(0, 300));
        var gi = glow.GameObject.AddComponent<Image>();
        gi.Sprite = UiSprites.Circle();
        gi.Color = new Color(0.55f, 0.75f, 1f, 0.55f);
        gi.RaycastTarget = false;
        // The dots sit at 12, 38, 64 and 90 percent of the width, near the bottom edge. SlotColors
        // is indexed without a remainder here, so the limit may not exceed its length.
        for (var i = 0; i < 4; i++)
        {
            var dot = UiObjects.CreateChild(root, "Confetti " + i).Place(new(0.12f + (0.26f * i), 0.03f), new(90, 90), Vector2.Zero);
            var di = dot.GameObject.AddComponent<Image>();
            di.Sprite = UiSprites.Circle();
            di.Color = SlotColors[i].WithAlpha(0.9f);
            di.RaycastTarget = false;
        }
    }

    private static void TopBar(RectTransform root)
    {
        var title = UiKit.Label(root, "Title", "Pocket Party", 96f, Color.White, TextAnchor.MiddleLeft);
        title.RectTransform.Place(new(0f, 1f), new(700, 160), new(50, -30), new(0f, 1f));
        title.OutlineWidth = 5f;
        title.OutlineColor = new Color(0.12f, 0.22f, 0.55f, 0.9f);
        title.ShadowOffset = new Vector2(0f, -8f);
        title.ShadowColor = new Color(0.05f, 0.1f, 0.35f, 0.45f);

        // Ends at 1040 across and 160 down, which leaves 40 units above the first card at 200.
        var coins = Place(root, new(720, 60), new(320, 100));
        UiSprites.Pill(coins.GameObject.AddComponent<Image>(), 100f).Color = new Color(0.1f, 0.16f, 0.4f, 0.45f);
        var coin = UiObjects.CreateChild(coins, "Coin").Place(new(0f, 0.5f), new(84, 84), new(8, 0), new(0f, 0.5f));
        var ci = coin.GameObject.AddComponent<Image>();
        ci.Sprite = UiSprites.Circle();
        ci.Color = UiKit.Gold;
        UiKit.Label(coin, "C", "$", 50f, new Color(0.7f, 0.45f, 0f));
        // The amount is fixed sample text that carries its own colour as markup inside the string.
        UiKit.Label(coins, "Amount", "<color=#FFE066>1,250</color>", 54f, Color.White).RectTransform.Stretch(90f, 20f, 0f, 0f);
    }

    private static RectTransform Card(RectTransform root, string name, float top, float height)
    {
        // At 1020 wide with 30 to the left, a card sits centred on a width of 1080. Place calls
        // every child "Item", so the name is set afterwards.
        var card = Place(root, new(30, top), new(1020, height));
        card.GameObject.Name = name;
        UiKit.Panel(card, Color.White);
        return card;
    }

    /// <summary>A child by its top-left corner inside the parent (canvas units, Y down from the top), as designers measure.</summary>
    private static RectTransform Place(RectTransform parent, Vector2 topLeft, Vector2 size) =>
        UiObjects.CreateChild(parent, "Item").Place(new(0f, 1f), size, new(topLeft.X, -topLeft.Y), new(0f, 1f));

    private static Texture2D Pattern()
    {
        var tex = new Texture2D(128, 128, "gallery pattern");
        for (var y = 0; y < 128; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                // Squares of 32 pixels whose colour depends on column plus row, which gives
                // diagonal bands: pixel (40, 70) has 1 + 2 = 3, the yellow.
                var c = SlotColors[((x / 32) + (y / 32)) % 4];
                // y / 256 reaches just under 0.5 in the last row, so the pattern fades to about
                // half white and shows which way up it is drawn.
                tex.SetPixel(x, y, Color.Lerp(c, Color.White, y / 256f));
            }
        }

        tex.Apply();
        return tex;
    }
}
