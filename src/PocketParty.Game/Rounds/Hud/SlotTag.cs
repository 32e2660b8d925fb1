using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// The pill that tells four people leaning over one screen which character is theirs: "P1 Q" in the slot colour
/// for a human (who it is and which keys play it), "BOT" on a dark pill for a bot. It can float over a character's
/// head or sit still in a frame, and can carry the participant's place ("1st" above the pill once it has one) or
/// points (a disc beside it). It fades while its character is down and goes when the character does.
/// </summary>
public sealed class SlotTag : Behaviour
{
    public static readonly Color BotColor = new(0.2f, 0.18f, 0.3f, 0.85f);
    public static readonly Color PlaceColor = Color.FromBytes(255, 204, 40);

    private static readonly string[] Places = ["1st", "2nd", "3rd", "4th"];
    private static readonly string[] Numbers = MakeNumbers(100);

    public Transform? target;
    public Camera? cam;
    public float headHeight;

    private RectTransform? rect;
    private CanvasGroup? group;
    private float height;
    private float width;
    private Func<bool>? goneWhen;
    private Func<bool>? downWhile;
    private Func<int>? placeOf;
    private Func<int>? scoreOf;
    private GameObject? placeBadge;
    private Text? placeText;
    private Text? scoreText;
    private int shownPlace;
    private int shownScore = -1;

    public PlayerSlotId Slot { get; private set; }

    public bool IsBot { get; private set; }

    public string Label { get; private set; } = string.Empty;

    /// <summary>"P2 P" for the second human with a button, "BOT" for a bot.</summary>
    public static string LabelOf(PlayerSlotId slot, bool isBot, string keys) => isBot ? "BOT" : $"P{(int)slot} {keys}";

    /// <summary>The button key of human <paramref name="humanIndex"/> (0 is the first human).</summary>
    public static string ButtonKeys(int humanIndex) => ControlKeys.ButtonKey(humanIndex) is { } key ? ControlKeys.Label(key) : string.Empty;

    /// <summary>The four steering keys of human <paramref name="humanIndex"/>.</summary>
    public static string StickKeys(int humanIndex) => JoystickKeys.ForIndex(humanIndex) is { } keys ? keys.Caption : string.Empty;

    /// <summary>
    /// A tag under <paramref name="parent"/> at <paramref name="anchor"/> (a point of the parent, 0..1), the pill
    /// <paramref name="pillHeight"/> units high. Humans' keys are <paramref name="keys"/>.
    /// </summary>
    public static SlotTag Create(RectTransform parent, PlayerSlotId slot, bool isBot, string keys, float pillHeight, Vector2 anchor)
    {
        var label = LabelOf(slot, isBot, keys);
        var w = MathF.Max(pillHeight * 2f, pillHeight * (0.6f + (0.42f * label.Length)));
        var root = UiObjects.CreateChild(parent, nameof(SlotTag), anchor, new Vector2(w, pillHeight), Vector2.Zero);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var pill = root.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, pillHeight);
        pill.Color = isBot ? BotColor : InputPopupKit.SlotColor(slot);
        pill.RaycastTarget = false;
        var text = UiObjects.CreateChild(root, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = pillHeight * 0.6f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -3f);
        text.RaycastTarget = false;

        var tag = root.GameObject.AddComponent<SlotTag>();
        tag.rect = root;
        tag.group = group;
        tag.height = pillHeight;
        tag.width = w;
        tag.Slot = slot;
        tag.IsBot = isBot;
        tag.Label = label;
        return tag;
    }

    /// <summary>
    /// A tag for every record of <paramref name="records"/> floating over its character, seen through
    /// <paramref name="camera"/>; humans get their keys from <paramref name="keysOf"/> in the order they come.
    /// </summary>
    public static List<SlotTag> OverHeads<TCharacter>(IEnumerable<RoundRecord<TCharacter>> records, RectTransform parent, Camera camera, float pillHeight, float aboveFeet, Func<int, string> keysOf)
        where TCharacter : Component
    {
        var tags = new List<SlotTag>();
        var humans = 0;
        foreach (var info in records)
        {
            var keys = info.isBot ? string.Empty : keysOf(humans++);
            tags.Add(Create(parent, info.slotId, info.isBot, keys, pillHeight, new Vector2(0.5f, 0.5f)).Follow(info.player.Transform, camera, aboveFeet));
        }

        return tags;
    }

    /// <summary>Keeps the tag <paramref name="aboveFeet"/> units over <paramref name="who"/> as <paramref name="camera"/> sees it.</summary>
    public SlotTag Follow(Transform who, Camera camera, float aboveFeet)
    {
        target = who;
        cam = camera;
        headHeight = aboveFeet;
        return this;
    }

    /// <summary>Turns the tag (a picture drawn by a rolled camera).</summary>
    public SlotTag Turn(Quaternion turn)
    {
        Transform.LocalRotation = turn;
        return this;
    }

    /// <summary>The tag goes for good once <paramref name="gone"/> holds (its character is out of the round).</summary>
    public SlotTag GoneWhen(Func<bool> gone)
    {
        goneWhen = gone;
        return this;
    }

    /// <summary>The tag fades while <paramref name="down"/> holds (its character is out of play for a moment).</summary>
    public SlotTag FadeWhile(Func<bool> down)
    {
        downWhile = down;
        return this;
    }

    /// <summary>A badge above the pill shows the place <paramref name="place"/> gives (0 while it has none).</summary>
    public SlotTag ShowPlace(Func<int> place)
    {
        placeOf = place;
        var badgeRect = UiObjects.CreateChild(rect!, "Place", new Vector2(0.5f, 1f), new Vector2(height * 1.6f, height), new Vector2(0f, height + 4f));
        var badge = badgeRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(badge, height);
        badge.Color = PlaceColor;
        badge.RaycastTarget = false;
        placeText = UiObjects.CreateChild(badgeRect, "Text").GameObject.AddComponent<Text>();
        placeText.FontSize = height * 0.6f;
        placeText.Color = Color.FromBytes(60, 40, 20);
        placeText.RaycastTarget = false;
        placeBadge = badgeRect.GameObject;
        placeBadge.SetActive(false);
        return this;
    }

    /// <summary>A white disc with a ring of <paramref name="ring"/> beside the pill shows the points <paramref name="score"/> gives.</summary>
    public SlotTag ShowScore(Func<int> score, Color ring)
    {
        scoreOf = score;
        var size = height * 1.06f;
        var badgeRect = UiObjects.CreateChild(rect!, "Score", new Vector2(1f, 0.5f), new Vector2(size, size), new Vector2(size + 2f, 0f));
        var disc = badgeRect.GameObject.AddComponent<Image>();
        disc.Sprite = UiSprites.Circle();
        disc.Color = Color.White;
        disc.RaycastTarget = false;
        var edge = UiObjects.CreateChild(badgeRect, "Ring").GameObject.AddComponent<Image>();
        edge.Sprite = UiSprites.Ring(10);
        edge.Color = ring;
        edge.RaycastTarget = false;
        scoreText = UiObjects.CreateChild(badgeRect, "Points").GameObject.AddComponent<Text>();
        scoreText.Value = "0";
        scoreText.FontSize = height * 0.62f;
        scoreText.Color = new Color(0.2f, 0.18f, 0.3f, 1f);
        scoreText.RaycastTarget = false;

        // A child's pivot is its anchor: the badge and the disc are placed by their near edges. Pill and disc
        // together sit centred over the character.
        rect!.AnchoredPosition = new Vector2(-(size * 0.5f), 0f);
        return this;
    }

    /// <summary>The width of the pill, units.</summary>
    public float PillWidth => width;

    protected override void LateUpdate()
    {
        if (goneWhen?.Invoke() == true || (target is not null && !target.IsAlive))
        {
            GameObject.Destroy(GameObject);
            return;
        }

        if (target is not null && cam is not null)
        {
            if (!cam.IsAlive || !target.GameObject.ActiveInHierarchy)
            {
                group!.Alpha = 0f;
                return;
            }

            var vp = cam.WorldToViewportPoint(target.Position + new Vector3(0f, headHeight, 0f));
            var at = new Vector2(vp.X, vp.Y);
            rect!.AnchorMin = at;
            rect.AnchorMax = at;
        }

        group!.Alpha = downWhile?.Invoke() == true ? 0.45f : 1f;
        UpdatePlace();
        UpdateScore();
    }

    private static string[] MakeNumbers(int count)
    {
        var all = new string[count];
        for (var i = 0; i < count; i++)
        {
            all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return all;
    }

    private void UpdatePlace()
    {
        if (placeOf is null)
        {
            return;
        }

        var place = placeOf();
        if (place == shownPlace)
        {
            return;
        }

        shownPlace = place;
        var shown = place >= 1 && place <= Places.Length;
        placeBadge?.SetActive(shown);
        if (shown && placeText is not null)
        {
            placeText.Value = Places[place - 1];
        }
    }

    private void UpdateScore()
    {
        if (scoreOf is null || scoreText is null)
        {
            return;
        }

        var score = scoreOf();
        if (score == shownScore)
        {
            return;
        }

        shownScore = score;
        scoreText.Value = score >= 0 && score < Numbers.Length ? Numbers[score] : score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
