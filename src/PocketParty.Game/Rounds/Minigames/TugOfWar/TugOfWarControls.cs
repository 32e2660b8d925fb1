using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// Puts each team's buttons under its own side of the rope: team 1's humans on the left, team 2's on the right,
/// with a gap between the teams. Button i still drives human i (humans in slot order), so the keys stay as shown.
/// </summary>
public static class TugOfWarControls
{
    /// <summary>Extra room between the two teams' buttons, reference units.</summary>
    public const float TeamGap = 40f;

    /// <summary>Centre-to-centre distance of neighbouring buttons; a little under the popup's own, so that four buttons and the gap fit.</summary>
    public const float Spacing = 248f;

    /// <param name="teams">Team (1 or 2) of human i, in the order the buttons were bound.</param>
    public static void PlaceButtons(ButtonInputPopup popup, IReadOnlyList<int> teams)
    {
        var count = Math.Min(teams.Count, popup.playerButtons.Count);
        var team1 = 0;
        for (var i = 0; i < count; i++)
        {
            team1 += teams[i] == 1 ? 1 : 0;
        }

        var left = 0;
        var right = team1;
        for (var i = 0; i < count; i++)
        {
            var order = teams[i] == 1 ? left++ : right++;
            var x = (order - ((count - 1) / 2f)) * Spacing;
            if (team1 > 0 && team1 < count)
            {
                x += order < team1 ? -TeamGap * 0.5f : TeamGap * 0.5f;
            }

            var rect = UiObjects.RectOf(popup.playerButtons[i].GameObject);
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }
}
