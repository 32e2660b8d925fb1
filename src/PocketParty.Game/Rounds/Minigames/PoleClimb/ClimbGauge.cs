using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.Reflect;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// What sits in a climber's frame: over its head, the climber's slot tag ("P1 Q" or "BOT"); up the frame's side, a
/// bar of the slot colour that fills with height; and once the climber is ranked, its place in big letters.
/// </summary>
public sealed class ClimbGauge : Behaviour
{
    private static readonly string[] Places = ["1st", "2nd", "3rd", "4th"];

    public PlayerInfor? info;
    public PoleClimbController? round;
    public Image? heightFill;
    public Text? placeText;

    private bool placeShown;

    /// <summary>A gauge in frame i of the split view for participant i; gauges of an earlier round go first.</summary>
    public static void ForRound(PoleClimbController round)
    {
        if (round.GetRoundPopup<QuadReflectPopup>(Core.Popups.PopupId.QuadReflect) is not { } quad)
        {
            return;
        }

        var humans = 0;
        for (var i = 0; i < round.allPlayerInfor.Count && i < quad.playerReflectFrames.Count; i++)
        {
            var frame = quad.playerReflectFrames[i];
            if (frame.Transform.Find(nameof(ClimbGauge)) is { } old)
            {
                GameObject.Destroy(old.GameObject);
            }

            var info = round.allPlayerInfor[i];
            var keys = info.isBot ? string.Empty : SlotTag.ButtonKeys(humans++);
            Make(frame, round, info, keys);
        }
    }

    protected override void LateUpdate()
    {
        if (info?.player is not { IsAlive: true } climber)
        {
            return;
        }

        if (heightFill is not null)
        {
            heightFill.FillAmount = Math.Clamp(climber.CurrentHeight / climber.MaxHeight, 0f, 1f);
        }

        if (!placeShown && climber.isFinish && round is not null && placeText is not null)
        {
            var rank = round.RankOf(info.slotId);
            if (rank >= 1 && rank <= Places.Length)
            {
                placeText.Value = Places[rank - 1];
                placeText.GameObject.SetActive(true);
                placeShown = true;
            }
        }
    }

    private static void Make(PlayerReflectFrame frame, PoleClimbController round, PlayerInfor info, string keys)
    {
        var rect = UiObjects.CreateChild(frame, nameof(ClimbGauge)).Stretch(0f, 0f, 0f, 0f);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        // The camera keeps its climber at one spot of the frame, so the tag can stay put above its head.
        SlotTag.Create(rect, info.slotId, info.isBot, keys, 60f, new Vector2(0.5f, 0.74f));

        var barRect = UiObjects.CreateChild(rect, "HeightBar");
        barRect.AnchorMin = new Vector2(0f, 0.08f);
        barRect.AnchorMax = new Vector2(0f, 0.92f);
        barRect.OffsetMin = new Vector2(22f, 0f);
        barRect.OffsetMax = new Vector2(52f, 0f);
        var back = barRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(back, 30f);
        back.Color = new Color(0f, 0f, 0f, 0.3f);
        back.RaycastTarget = false;
        var fill = UiObjects.CreateChild(barRect, "Fill").Stretch(4f, 4f, 4f, 4f).GameObject.AddComponent<Image>();
        fill.Color = InputPopups.InputPopupKit.SlotColor(info.slotId);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var place = UiObjects.CreateChild(rect, "Place", new Vector2(0.5f, 0.5f), new Vector2(300f, 140f), Vector2.Zero).GameObject.AddComponent<Text>();
        place.FontSize = 110f;
        place.Color = PoleClimbScene.Gold;
        place.ShadowOffset = new Vector2(0f, -7f);
        place.RaycastTarget = false;
        place.GameObject.SetActive(false);

        var gauge = rect.GameObject.AddComponent<ClimbGauge>();
        gauge.info = info;
        gauge.round = round;
        gauge.heightFill = fill;
        gauge.placeText = place;
    }
}
