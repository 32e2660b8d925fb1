/*
 * Labels the racers of a bike race on screen. ForRound runs once the round has its camera and
 * racer records, and has Make build one tag per racer with its place badge hidden. From then on
 * each tag works alone: every LateUpdate it moves to the point above its bike and, once the bike
 * has finished, asks the round's controller for its rank and shows the badge.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// The pill over a racer's head: "P1 Q" in the slot colour for a human (who it is and which key pedals), "BOT" on
/// a dark pill for a bot. Once the racer has its place a badge above the pill shows it ("1st", "2nd", ...).
/// </summary>
public sealed class BikerTag : Behaviour
{
    public const float HeadHeight = 2.3f;

    private static readonly string[] Places = ["1st", "2nd", "3rd", "4th"];

    public PlayerInfor? info;
    public Camera? cam;
    public GameObject? badge;
    public Text? placeText;

    private RectTransform? rect;
    private int shownRank;

    /// <summary>A tag for every racer of the round, on a canvas of its own under the popups.</summary>
    public static void ForRound(BikeRaceController round)
    {
        if (round.mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("BikerTags", -10);
        var humans = 0;
        foreach (var info in round.allPlayerInfor)
        {
            // The counter advances only in the human branch, so keys are dealt by order among
            // humans while the P number comes from the slot. For human, bot, human the key indices
            // are 0 and 1.
            var label = info.isBot ? "BOT" : $"P{(int)info.slotId} {KeyOf(humans++)}";
            var color = info.isBot ? new Color(0.2f, 0.18f, 0.3f, 0.85f) : SkinColors(info);
            Make(canvas, info, round.mainCam, label, color);
        }
    }

    protected override void LateUpdate()
    {
        if (info?.bike is not { IsAlive: true } bike || !bike.GameObject.ActiveInHierarchy || cam is null)
        {
            // Switching itself off also ends its LateUpdate calls, so nothing in this class brings
            // the tag back.
            GameObject.SetActive(false);
            return;
        }

        var vp = cam.WorldToViewportPoint(bike.Transform.Position + new Vector3(0f, HeadHeight, 0f));
        rect ??= UiObjects.RectOf(GameObject);
        var at = new Vector2(vp.X, vp.Y);
        // Viewport coordinates run from 0 to 1 across the screen, as anchors do, so setting both
        // anchors to the point pins the tag there at any resolution.
        rect.AnchorMin = at;
        rect.AnchorMax = at;

        // Zero stands for no place yet.
        var rank = bike.isFinish && GameplayController.Instance is BikeRaceController round ? round.RankOf(info.slotId) : 0;
        // The badge is touched only when the rank changes; shownRank starts at 0, matching the
        // badge that Make leaves hidden.
        if (rank != shownRank)
        {
            shownRank = rank;
            badge?.SetActive(rank > 0);
            if (placeText is not null && rank > 0)
            {
                // Ranks count from 1, so rank 2 reads Places[1], "2nd". A rank past the list shows
                // an empty badge.
                placeText.Value = rank <= Places.Length ? Places[rank - 1] : string.Empty;
            }
        }
    }

    private static Color SkinColors(PlayerInfor info) =>
        Core.Data.SkinColors.GetColor(Core.Profile.PlayerEquipment.GetColor(info.slotId));

    private static string KeyOf(int humanIndex) => ControlKeys.ButtonKey(humanIndex) is { } key ? ControlKeys.Label(key) : string.Empty;

    private static void Make(Canvas canvas, PlayerInfor info, Camera cam, string label, Color color)
    {
        // Up to three characters, such as "BOT", get a fixed 84; "P1 Q" has four and gets 24 + 4 *
        // 20 = 104.
        var width = label.Length > 3 ? 24f + (label.Length * 20f) : 84f;
        var rect = UiObjects.CreateChild(canvas, "BikerTag", new Vector2(0.5f, 0.5f), new Vector2(width, 100f), Vector2.Zero);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var pillRect = UiObjects.CreateChild(rect, "Pill", new Vector2(0.5f, 0.5f), new Vector2(width, 48f), new Vector2(0f, -26f));
        var pill = pillRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, 48f);
        pill.Color = color;
        pill.RaycastTarget = false;
        var text = UiObjects.CreateChild(pillRect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 28f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -3f);
        text.RaycastTarget = false;

        // The place badge, hidden until the racer has crossed the line.
        var badgeRect = UiObjects.CreateChild(rect, "Place", new Vector2(0.5f, 0.5f), new Vector2(76f, 46f), new Vector2(0f, 26f));
        var badge = badgeRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(badge, 46f);
        badge.Color = Color.FromBytes(255, 204, 40);
        badge.RaycastTarget = false;
        var place = UiObjects.CreateChild(badgeRect, "Text").GameObject.AddComponent<Text>();
        place.FontSize = 28f;
        place.Color = Color.FromBytes(60, 40, 20);
        place.RaycastTarget = false;
        badgeRect.GameObject.SetActive(false);

        var tag = rect.GameObject.AddComponent<BikerTag>();
        // Info and camera must be set before the first LateUpdate, which switches off a tag that
        // lacks either.
        tag.info = info;
        tag.cam = cam;
        tag.badge = badgeRect.GameObject;
        tag.placeText = place;
    }
}
