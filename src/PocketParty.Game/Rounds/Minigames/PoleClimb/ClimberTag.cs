using PocketParty.Engine.UI;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Rounds.Reflect;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// What sits in a climber's frame: over its head, "P1 Q" in the slot colour for a human (who it is and the key
/// that taps) or "BOT" on a dark pill; up the frame's side, a bar of the slot colour that fills with height; and
/// once the climber is ranked, its place in big letters.
/// </summary>
public sealed class ClimberTag : Behaviour
{
    private static readonly string[] Places = ["1st", "2nd", "3rd", "4th"];

    public PlayerInfor? info;
    public PoleClimbController? round;
    public Image? heightFill;
    public Text? placeText;

    private bool placeShown;

    /// <summary>A tag in frame i of the split view for participant i; tags of an earlier round go first.</summary>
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
            if (frame.Transform.Find(nameof(ClimberTag)) is { } old)
            {
                GameObject.Destroy(old.GameObject);
            }

            var info = round.allPlayerInfor[i];
            var color = InputPopups.InputPopupKit.SlotColor(info.slotId);
            var label = info.isBot ? "BOT" : $"P{(int)info.slotId} {KeyOf(humans++)}";
            Make(frame, round, info, label, info.isBot ? new Color(0.2f, 0.18f, 0.3f, 0.9f) : color, color);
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
            foreach (var row in round.leaderBoard)
            {
                if (row.playerSlotId == info.slotId && row.rank >= 1 && row.rank <= Places.Length)
                {
                    placeText.Value = Places[row.rank - 1];
                    placeText.GameObject.SetActive(true);
                    placeShown = true;
                }
            }
        }
    }

    private static string KeyOf(int humanIndex) => ControlKeys.ButtonKey(humanIndex) is { } key ? ControlKeys.Label(key) : string.Empty;

    private static void Make(PlayerReflectFrame frame, PoleClimbController round, PlayerInfor info, string label, Color pillColor, Color slotColor)
    {
        var rect = UiObjects.CreateChild(frame, nameof(ClimberTag)).Stretch(0f, 0f, 0f, 0f);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        // The camera keeps its climber at one spot of the frame, so the pill can stay put above its head.
        var pillRect = UiObjects.CreateChild(rect, "Pill", new Vector2(0.5f, 0.74f), new Vector2(label.Length > 3 ? 180f : 130f, 60f), Vector2.Zero);
        var pill = pillRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, 60f);
        pill.Color = pillColor;
        pill.RaycastTarget = false;
        var text = UiObjects.CreateChild(pillRect, "Label").GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = 36f;
        text.Color = Color.White;
        text.ShadowOffset = new Vector2(0f, -3f);
        text.RaycastTarget = false;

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
        fill.Color = slotColor;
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

        var tag = rect.GameObject.AddComponent<ClimberTag>();
        tag.info = info;
        tag.round = round;
        tag.heightFill = fill;
        tag.placeText = place;
    }

}
