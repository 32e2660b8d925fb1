using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// Tap zones, one per human, in the orientation the minigame's record asks for: side by side along the bottom
/// (horizontal) or stacked bands (vertical). The zones in use share the space between them.
/// </summary>
public sealed class TapZonePopup : BasePopup
{
    public List<TapZone> horizontalTapZones = [];
    public List<TapZone> verticalTapZones = [];

    public override void Init()
    {
        base.Init();
        Tint(horizontalTapZones, null);
        Tint(verticalTapZones, null);
    }

    public void SubscribeButton(List<Action> actions) => SubscribeButton(actions, null);

    /// <summary>
    /// Zone i of the minigame's orientation runs action i and wears the colour of <paramref name="slots"/>[i] when
    /// given (the slot of the human it drives); zones beyond the actions are switched off. The other
    /// orientation's zones are left alone; a minigame with no orientation binds none.
    /// </summary>
    public void SubscribeButton(List<Action> actions, IReadOnlyList<PlayerSlotId>? slots)
    {
        var game = GameManager.Instance?.chosenGameId ?? MinigameId.None;
        var direction = Core.Data.Minigames.GetResourceData(game)?.direction ?? GameDirection.None;
        List<TapZone> zones;
        switch (direction)
        {
            case GameDirection.Vertical:
                zones = verticalTapZones;
                break;
            case GameDirection.Horizontal:
                zones = horizontalTapZones;
                break;
            default:
                Log.Warning($"TapZonePopup: minigame {game} has no tap direction; no zones bound");
                return;
        }

        // The template keeps both sets out of sight (they overlap); the set in use comes out.
        if (zones.Count > 0 && zones[0].Transform.Parent is { } strip)
        {
            strip.GameObject.SetActive(true);
        }

        for (var i = 0; i < zones.Count; i++)
        {
            var zone = zones[i];
            if (i >= actions.Count)
            {
                zone.DeActive();
                continue;
            }

            zone.AssignAction(actions[i]);
            zone.SetColor(InputPopupKit.ControlColor(i, slots));
        }

        Share(zones, direction == GameDirection.Horizontal);
    }

    private static void Tint(List<TapZone> zones, IReadOnlyList<PlayerSlotId>? slots)
    {
        for (var i = 0; i < zones.Count; i++)
        {
            zones[i].SetColor(InputPopupKit.ControlColor(i, slots));
        }
    }

    /// <summary>The zones in use split their strip evenly: columns for horizontal, bands for vertical.</summary>
    private static void Share(List<TapZone> zones, bool horizontal)
    {
        var active = 0;
        for (var i = 0; i < zones.Count; i++)
        {
            if (zones[i].GameObject.ActiveSelf)
            {
                active++;
            }
        }

        var k = 0;
        for (var i = 0; i < zones.Count; i++)
        {
            if (!zones[i].GameObject.ActiveSelf)
            {
                continue;
            }

            var rect = zones[i].ThisRectTransform;
            var from = (float)k / active;
            var to = (float)(k + 1) / active;
            rect.AnchorMin = horizontal ? new Vector2(from, 0f) : new Vector2(0f, 1f - to);
            rect.AnchorMax = horizontal ? new Vector2(to, 1f) : new Vector2(1f, 1f - from);
            rect.OffsetMin = new Vector2(10f, 10f);
            rect.OffsetMax = new Vector2(-10f, -10f);
            k++;
        }
    }
}
