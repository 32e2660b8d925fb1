/*
 * Builds the template of the card that asks for the number of players. Each count button gets its
 * click behaviour from its type argument, so nothing is wired to the popup. The close button leads
 * to PlayerOptionPopup, which clears the chosen minigame.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.PlayerOption;

/// <summary>A card with four big count buttons, each in its player's slot colour.</summary>
public sealed class PlayerOptionPopupLayout : IPopupLayout
{
    public string TemplateName => "PlayerOptionPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<PlayerOptionPopup>(root, new Vector2(920f, 900f), closeButton: true);
        var panel = parts.Panel!;
        ScreenKit.Label(panel, "Title", "HOW MANY PLAYERS?", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(920f, 800f), 120f), new Vector2(0f, -50f), 72f, ScreenKit.BackdropDeep);
        // The shared size fits a two-by-two grid: columns are 390 apart for a width of 360, and
        // rows 290 apart for a height of 260, so both gaps are 30. A larger size needs wider
        // offsets.
        var size = new Vector2(360f, 260f);
        ScreenKit.Button<OnePlayerButton>(panel, "OnePlayerButton", "1P", new Color(0.95f, 0.35f, 0.35f), new Vector2(0.5f, 0.5f), size, new Vector2(-195f, 40f), 110f);
        ScreenKit.Button<TwoPlayerButton>(panel, "TwoPlayerButton", "2P", new Color(0.3f, 0.55f, 0.98f), new Vector2(0.5f, 0.5f), size, new Vector2(195f, 40f), 110f);
        ScreenKit.Button<ThreePlayerButton>(panel, "ThreePlayerButton", "3P", new Color(0.3f, 0.78f, 0.4f), new Vector2(0.5f, 0.5f), size, new Vector2(-195f, -250f), 110f);
        ScreenKit.Button<FourPlayerButton>(panel, "FourPlayerButton", "4P", new Color(1f, 0.7f, 0.2f), new Vector2(0.5f, 0.5f), size, new Vector2(195f, -250f), 110f);
    });
}
