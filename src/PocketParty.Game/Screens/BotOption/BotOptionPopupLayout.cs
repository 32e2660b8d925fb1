/*
 * Lays out a yes-or-no question about bots; YesButton and NoButton pass the answer to GameManager,
 * while closing the popup goes through BotOptionPopup's own handler.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.BotOption;

public sealed class BotOptionPopupLayout : IPopupLayout
{
    public string TemplateName => "BotOptionPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<BotOptionPopup>(root, new Vector2(880f, 620f), closeButton: true);
        var panel = parts.Panel!;
        ScreenKit.Label(panel, "Title", "PLAY WITH BOTS?", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(880f, 760f), 120f), new Vector2(0f, -60f), 72f, ScreenKit.BackdropDeep);
        ScreenKit.Label(panel, "Hint", "Bots take the empty seats", new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -180f), 44f, UiKit.Ink);
        // The two buttons sit 190 either side of the centre; at 340 wide each, that leaves a gap
        // of 40 between them.
        ScreenKit.Button<YesButton>(panel, "YesButton", "YES", UiKit.Go, new Vector2(0.5f, 0f), new Vector2(340f, 170f), new Vector2(-190f, 70f), 80f);
        ScreenKit.Button<NoButton>(panel, "NoButton", "NO", ScreenKit.Red, new Vector2(0.5f, 0f), new Vector2(340f, 170f), new Vector2(190f, 70f), 80f);
    });
}
