using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// A strip across the top of the screen: the time left at both ends and the four slot scores between them, in
/// slot order from the left. See-through: it catches no touches.
/// </summary>
public sealed class MissileBattleScorePopupLayout : IPopupLayout
{
    public string TemplateName => "MissileBattleScorePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<MissileBattleScorePopup>(root, null, dim: false);
        var popup = parts.Popup;
        popup.isDestroyOnHide = false;
        var top = new Vector2(0.5f, 1f);
        popup.timeLeftText = ScoreHudKit.Timer(parts.Root, "TimeLeft", new Vector2(0f, 1f), new Vector2(18f, -44f), new Vector2(176f, 100f));
        popup.timeRightText = ScoreHudKit.Timer(parts.Root, "TimeRight", new Vector2(1f, 1f), new Vector2(-18f, -44f), new Vector2(176f, 100f));
        for (var i = 0; i < 4; i++)
        {
            popup.scoreFrame.Add(ScoreHudKit.ScoreBox(parts.Root, $"Score{i + 1}", top, new Vector2((i - 1.5f) * 142f, -94f), new Vector2(128f, 116f)));
        }

        parts.Shield.Transform.SetAsLastSibling();
    });
}
