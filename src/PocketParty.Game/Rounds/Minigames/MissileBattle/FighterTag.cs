using PocketParty.Engine.Rendering;
using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The pill over a fighter's head: "P1 WASD" in the slot colour for a human (who it is and which keys steer it),
/// "BOT" on a dark pill for a bot, with a badge of the fighter's points beside it. It fades while the fighter is
/// down, so a stunned fighter reads as out of play for the moment.
/// </summary>
public sealed class FighterTag : Behaviour
{
    public const float HeadHeight = 2.35f;

    private static readonly string[] Numbers = MakeNumbers(100);

    public PlayerInfor? info;
    public Camera? cam;
    public Text? scoreText;
    public CanvasGroup? group;

    private RectTransform? rect;
    private int shownScore = -1;

    /// <summary>A tag for every fighter of the round, on a canvas of its own under the popups.</summary>
    public static void ForRound(MissileBattleController round)
    {
        if (round.mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("FighterTags", -10);
        var humans = 0;
        foreach (var info in round.allPlayerInfor)
        {
            var label = info.isBot ? "BOT" : $"P{(int)info.slotId} {KeysOf(humans++)}";
            Make(canvas, info, round.mainCam, label, info.isBot ? new Color(0.2f, 0.18f, 0.3f, 0.85f) : info.player.SlotColor);
        }
    }

    protected override void LateUpdate()
    {
        if (info?.player is not { IsAlive: true } fighter || !fighter.GameObject.ActiveInHierarchy || cam is null)
        {
            GameObject.SetActive(false);
            return;
        }

        var vp = cam.WorldToViewportPoint(fighter.Transform.Position + new Vector3(0f, HeadHeight, 0f));
        rect ??= UiObjects.RectOf(GameObject);
        var at = new Vector2(vp.X, vp.Y);
        rect.AnchorMin = at;
        rect.AnchorMax = at;
        if (group is not null)
        {
            group.Alpha = fighter.IsDead ? 0.45f : 1f;
        }

        if (info.score != shownScore && scoreText is not null)
        {
            shownScore = info.score;
            scoreText.Value = shownScore >= 0 && shownScore < Numbers.Length ? Numbers[shownScore] : shownScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static string KeysOf(int humanIndex) => JoystickKeys.ForIndex(humanIndex) is { } keys ? keys.Caption : string.Empty;

    private static string[] MakeNumbers(int count)
    {
        var all = new string[count];
        for (var i = 0; i < count; i++)
        {
            all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return all;
    }

    private static void Make(Canvas canvas, PlayerInfor info, Camera cam, string label, Color color)
    {
        var width = label.Length > 3 ? 40f + (label.Length * 24f) : 130f;
        var rect = UiObjects.CreateChild(canvas, "FighterTag", new Vector2(0.5f, 0.5f), new Vector2(width + 70f, 64f), Vector2.Zero);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var pillRect = UiObjects.CreateChild(rect, "Pill", new Vector2(0.5f, 0.5f), new Vector2(width, 64f), new Vector2(-35f, 0f));
        var pill = pillRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, 64f);
        pill.Color = color;
        pill.RaycastTarget = false;
        var text = UiObjects.CreateChild(pillRect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 36f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -3f);
        text.RaycastTarget = false;

        // The points badge: white disc with a ring of the slot colour, so it reads on any floor.
        var badgeRect = UiObjects.CreateChild(rect, "Score", new Vector2(0.5f, 0.5f), new Vector2(68f, 68f), new Vector2((width * 0.5f) + 2f, 0f));
        var badge = badgeRect.GameObject.AddComponent<Image>();
        badge.Sprite = UiSprites.Circle();
        badge.Color = Color.White;
        badge.RaycastTarget = false;
        var ring = UiObjects.CreateChild(badgeRect, "Ring").GameObject.AddComponent<Image>();
        ring.Sprite = UiSprites.Ring(10);
        ring.Color = info.player.SlotColor;
        ring.RaycastTarget = false;
        var score = UiObjects.CreateChild(badgeRect, "Points").GameObject.AddComponent<Text>();
        score.Value = "0";
        score.FontSize = 40f;
        score.Color = new Color(0.2f, 0.18f, 0.3f, 1f);
        score.RaycastTarget = false;

        var tag = rect.GameObject.AddComponent<FighterTag>();
        tag.info = info;
        tag.cam = cam;
        tag.scoreText = score;
        tag.group = group;
    }
}
