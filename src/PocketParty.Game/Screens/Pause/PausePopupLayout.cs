/*
 * Builds the template of the pause card: a title and two buttons, each bound to its behaviour by
 * the type argument. Going back to the round has no button of its own: the close button serves for
 * that, since PausePopup resumes the game once its hide completes.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Pause;

public sealed class PausePopupLayout : IPopupLayout
{
    public string TemplateName => "PausePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<PausePopup>(root, new Vector2(820f, 760f), closeButton: true);
        var panel = parts.Panel!;
        ScreenKit.Label(panel, "Title", "PAUSED", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(820f, 700f), 130f), new Vector2(0f, -60f), 100f, ScreenKit.BackdropDeep);
        ScreenKit.Button<PausePlayAgainButton>(panel, "PlayAgainButton", "PLAY AGAIN", UiKit.Go, new Vector2(0.5f, 0.5f), new Vector2(600f, 180f), new Vector2(0f, 0f), 76f);
        ScreenKit.Button<PauseMenuButton>(panel, "MenuButton", "MENU", UiKit.Accent, new Vector2(0.5f, 0.5f), new Vector2(600f, 160f), new Vector2(0f, -230f), 68f);
    });
}
