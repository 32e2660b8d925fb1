/*
 * Builds the template of the team setup card. The callback makes two team columns of two frames
 * each, and each frame holds a name text and a drag zone with a model inside. Everything is linked
 * through fields, from popup to team to frame to zone, so the popup's Init can pass the setting's
 * teams down. At run time fingers hit the frames, which forward them to the popup, and the popup
 * moves and swaps the zones.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>
/// A tall card: the title, team 1 (red, left) and team 2 (blue, right) as two columns of two frames, a hint that
/// models can be dragged, and the Play button. Each frame shows its participant's model above a name pill.
/// </summary>
public sealed class SetUpTwoVsTwoPopupLayout : IPopupLayout
{
    public const string TitleTerm = "TwoVsTwo/Title";
    public const string Team1Term = "TwoVsTwo/Team1";
    public const string Team2Term = "TwoVsTwo/Team2";
    public const string HintTerm = "TwoVsTwo/Hint";
    public const string PlayTerm = "TwoVsTwo/Play";

    public static readonly Color Team1Color = Color.FromBytes(240, 84, 84);
    public static readonly Color Team2Color = Color.FromBytes(70, 130, 255);

    private static readonly Vector2 CardSize = new(1000f, 1560f);
    private static readonly Vector2 FrameSize = new(420f, 440f);

    public string TemplateName => "SetUpTwoVsTwoPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<SetUpTwoVsTwoPopup>(root, CardSize, closeButton: true);
        var panel = parts.Panel!;
        var popup = parts.Popup;
        // The label starts empty because its wording comes from the term.
        Localized(ScreenKit.Label(panel, "Title", string.Empty, new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(CardSize.X, 720f), 120f), new Vector2(0f, -70f), 76f, ScreenKit.BackdropDeep), TitleTerm);
        popup.team1ShowCase = Team(panel, "Team1ShowCase", -235f, Team1Color, Team1Term);
        popup.team2ShowCase = Team(panel, "Team2ShowCase", 235f, Team2Color, Team2Term);
        Localized(ScreenKit.Label(panel, "Hint", string.Empty, new Vector2(0.5f, 0f), new Vector2(880f, 60f), new Vector2(0f, 196f), 40f, UiKit.Ink), HintTerm);
        var play = ScreenKit.Button<PlayButton>(panel, "PlayButton", "PLAY", UiKit.Go, new Vector2(0.5f, 0f), new Vector2(500f, 150f), new Vector2(0f, 30f), 80f);
        // The button brings its own label, so the term is attached to that one if it can be found.
        if (ScreenKit.LabelOf(play) is { } label)
        {
            Localized(label, PlayTerm);
        }

        // The last sibling draws over the others; anything added to the same parent after this
        // would come above the shield.
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static TeamShowCase Team(RectTransform panel, string name, float x, Color color, string term)
    {
        // Each column is 450 wide and the two stand at -235 and 235, which leaves 20 between them.
        var column = UiObjects.CreateChild(panel, name, new Vector2(0.5f, 0.5f), new Vector2(FrameSize.X + 30f, 1060f), new Vector2(x, 50f));
        var back = column.GameObject.AddComponent<Image>();
        UiSprites.Panel(back, 56f);
        back.Color = new Color(color.r, color.g, color.b, 0.16f);
        back.RaycastTarget = false;
        var header = UiObjects.CreateChild(column, "Header").Place(new Vector2(0.5f, 1f), new Vector2(300f, 92f), new Vector2(0f, -16f), new Vector2(0.5f, 1f));
        var pill = header.GameObject.AddComponent<Image>();
        UiSprites.Pill(pill, 92f);
        pill.Color = color;
        pill.RaycastTarget = false;
        var title = UiKit.Label(UiObjects.CreateChild(header, "Label").Stretch(16f, 16f, 0f, 4f), string.Empty, 52f, Color.White);
        // Long translations stay on one line and shrink, down to size 26, to fit the header.
        title.BestFit = true;
        title.MinSize = 26f;
        title.Wrap = false;
        Localized(title, term);
        var team = column.GameObject.AddComponent<TeamShowCase>();
        // The frames must be direct children of the column: FramePlayer.BringToFront raises its
        // parent to lift the whole team above the other one. Their offsets are 460 apart for a
        // height of 440, so the gap is 20.
        team.player1Frame = Frame(column, "Player1Frame", 182f, color);
        team.player2Frame = Frame(column, "Player2Frame", -278f, color);
        return team;
    }

    private static FramePlayer Frame(RectTransform column, string name, float y, Color color)
    {
        var rect = UiObjects.CreateChild(column, name, new Vector2(0.5f, 0.5f), FrameSize, new Vector2(0f, y));
        var border = rect.GameObject.AddComponent<Image>();
        UiSprites.Panel(border, 44f);
        border.Color = color;

        // The frame's own picture takes the finger: the model inside is no raycast target.
        border.RaycastTarget = true;
        var inner = UiObjects.CreateChild(rect, "Inner").Stretch(10f, 10f, 10f, 10f);
        var innerImage = inner.GameObject.AddComponent<Image>();
        UiSprites.Panel(innerImage, 36f);
        innerImage.Color = new Color(1f, 1f, 1f, 0.92f);
        innerImage.RaycastTarget = false;
        var frame = rect.GameObject.AddComponent<FramePlayer>();

        var nameRect = UiObjects.CreateChild(rect, "Name").Place(new Vector2(0.5f, 0f), new Vector2(360f, 72f), new Vector2(0f, 18f), new Vector2(0.5f, 0f));
        var nameBg = nameRect.GameObject.AddComponent<Image>();
        UiSprites.Pill(nameBg, 76f);
        nameBg.Color = new Color(0.16f, 0.13f, 0.3f, 0.9f);
        nameBg.RaycastTarget = false;
        var nameText = UiKit.Label(UiObjects.CreateChild(nameRect, "Text").Stretch(18f, 18f, 0f, 2f), string.Empty, 46f, Color.White);
        // Player names vary in length, so the text shrinks to 22 at the least and does not wrap.
        // FramePlayer.RefreshLabel writes the name and replaces the white with the slot's colour.
        nameText.BestFit = true;
        nameText.MinSize = 22f;
        nameText.Wrap = false;
        frame.nameText = nameText;

        // ModelDragZone.Init reads this position as the zone's resting place, here (0, 36). All
        // frames share the same size and zone offset, so that place stays right after a swap puts
        // the zone in another frame.
        var zoneRect = UiObjects.CreateChild(rect, "ModelDragZone", new Vector2(0.5f, 0.5f), new Vector2(360f, 340f), new Vector2(0f, 36f));
        var zone = zoneRect.GameObject.AddComponent<ModelDragZone>();
        zone.thisRectTransform = zoneRect;
        var view = UiObjects.CreateChild(zoneRect, "Model").Stretch().GameObject.AddComponent<PreviewModel>();
        view.textureSize = 384;
        // The zone drives skin, emotion and animation through this reference; without it a zone
        // still moves, but its PickUpModel does nothing.
        zone.uIPlayer = view.Player;
        // Frame and zone point at each other. SetNewParentFrame updates both links in a swap, and
        // the popup compares the frame's zone with the held one to tell whether a swap is due.
        zone.frameParent = frame;
        frame.modelDragZone = zone;
        return frame;
    }

    /// <summary>
    /// Ties a text to a localization term by adding a LocalizedText to the same object.
    /// </summary>
    private static void Localized(Text text, string term)
    {
        var l = text.GameObject.AddComponent<LocalizedText>();
        l.text = text;
        l.term = term;
    }
}
