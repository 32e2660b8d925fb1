using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.QuickTime;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// Puts each climber's controls inside its own quarter of the screen, over its own picture: participant i's dial
/// sits low in frame i, and human i's tap zone covers frame i, so whoever holds a corner of the phone finds their
/// climber, dial and zone in that corner.
/// </summary>
public static class PoleClimbControls
{
    /// <summary>Where in its frame a dial sits (fractions of the frame).</summary>
    public static readonly Vector2 DialInFrame = new(0.76f, 0.17f);

    /// <summary>The centre of a dial's frame-relative spot on the whole screen, in anchor units.</summary>
    public static Vector2 DialAnchor(int index) => FrameMin(index) + (DialInFrame * 0.5f);

    /// <summary>The lower-left corner of frame <paramref name="index"/> of the two-by-two grid, in anchor units.</summary>
    public static Vector2 FrameMin(int index) => new((index % 2) * 0.5f, index / 2 == 0 ? 0.5f : 0f);

    public static void PlaceDials(List<QuickTimeParameter> dials)
    {
        for (var i = 0; i < dials.Count && i < 4; i++)
        {
            var rect = UiObjects.RectOf(dials[i].GameObject);
            var at = DialAnchor(i);
            rect.AnchorMin = at;
            rect.AnchorMax = at;
            rect.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The vertical zones leave their stacked bands for the frames of the humans they drive.</summary>
    public static void PlaceZones(TapZonePopup popup, int humans)
    {
        var zones = popup.verticalTapZones;
        if (zones.Count > 0 && zones[0].Transform.Parent is { } strip && strip.GameObject.GetComponent<RectTransform>() is { } stripRect)
        {
            stripRect.AnchorMin = Vector2.Zero;
            stripRect.AnchorMax = Vector2.One;
            stripRect.OffsetMin = Vector2.Zero;
            stripRect.OffsetMax = Vector2.Zero;
        }

        for (var i = 0; i < zones.Count && i < humans && i < 4; i++)
        {
            var rect = zones[i].ThisRectTransform;
            var min = FrameMin(i);
            rect.AnchorMin = min;
            rect.AnchorMax = min + new Vector2(0.5f, 0.5f);
            rect.OffsetMin = new Vector2(12f, 12f);
            rect.OffsetMax = new Vector2(-12f, -12f);

            // The badge moves to the frame's foot, clear of the climber in the middle of the picture.
            if (zones[i].badge is { } badge)
            {
                var badgeRect = UiObjects.RectOf(badge.GameObject);
                badgeRect.AnchorMin = new Vector2(0.3f, 0.08f);
                badgeRect.AnchorMax = new Vector2(0.3f, 0.08f);
                badgeRect.AnchoredPosition = new Vector2(0f, 30f);
            }
        }
    }
}
