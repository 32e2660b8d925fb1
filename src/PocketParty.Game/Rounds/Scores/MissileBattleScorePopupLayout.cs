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
        popup.timeLeftText = ScoreHudKit.Timer(parts.Root, "TimeLeft", new Vector2(0f, 1f), new Vector2(112f, -96f), new Vector2(196f, 104f));
        popup.timeRightText = ScoreHudKit.Timer(parts.Root, "TimeRight", new Vector2(1f, 1f), new Vector2(-112f, -96f), new Vector2(196f, 104f));
        for (var i = 0; i < 4; i++)
        {
            popup.scoreFrame.Add(ScoreHudKit.ScoreBox(parts.Root, $"Score{i + 1}", top, new Vector2((i - 1.5f) * 150f, -96f), new Vector2(134f, 118f)));
        }

        parts.Shield.Transform.SetAsLastSibling();
    });
}
