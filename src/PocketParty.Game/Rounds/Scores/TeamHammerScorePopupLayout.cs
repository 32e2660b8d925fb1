using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// Team 1's score on the left, team 2's on the right, framed red and blue, with the time left between them; the
/// strip drops in from the top when shown and goes with the popup when hidden.
/// </summary>
public sealed class TeamHammerScorePopupLayout : IPopupLayout
{
    public static readonly Color Team1 = Color.FromBytes(240, 84, 84);
    public static readonly Color Team2 = Color.FromBytes(70, 130, 255);

    public string TemplateName => "TeamHammerScorePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<TeamHammerScorePopup>(root, null, dim: false);
        var popup = parts.Popup;
        var strip = UiObjects.CreateChild(parts.Root, "Strip", new Vector2(0.5f, 1f), new Vector2(1080f, 200f), new Vector2(0f, -100f));
        var slide = strip.GameObject.AddComponent<PopupItemMove>();
        slide.showPos = new Vector3(0f, -100f, 0f);
        slide.hidePos = new Vector3(0f, 200f, 0f);
        slide.easeShow = Engine.Tweens.Ease.OutBack;
        slide.timeShow = 0.35f;
        slide.timeHide = 0.25f;
        popup.team1ScoreFrame = Team(strip, "Team1Score", -300f, Team1);
        popup.team2ScoreFrame = Team(strip, "Team2Score", 300f, Team2);
        popup.timeText = ScoreHudKit.Timer(strip, "Time", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 110f));
        parts.Shield.Transform.SetAsLastSibling();
    });

    private static ScoreFrame Team(RectTransform parent, string name, float x, Color color)
    {
        var frame = ScoreHudKit.ScoreBox(parent, name, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(220f, 150f));
        frame.borderImage!.Color = color;
        frame.UpdateUI(0);
        return frame;
    }
}
