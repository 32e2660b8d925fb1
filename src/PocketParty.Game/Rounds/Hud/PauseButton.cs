using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>The round's pause button: opens the pause popup (which pauses the game). Its height is the minigame's choice.</summary>
public sealed class PauseButton : BaseButton
{
    private bool loggedMissing;

    public RectTransform? ThisRect;

    /// <summary>Moves the button to anchored height <paramref name="_y"/>, keeping its X.</summary>
    public void SetY(float _y)
    {
        if (ThisRect is { IsAlive: true } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _y);
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        var popup = UIManager.Instance?.GetPopup(PopupId.PauseGame);
        if (popup is null)
        {
            // Once per button: a tap-happy player should not flood the log.
            if (!loggedMissing)
            {
                loggedMissing = true;
                Log.Warning("PauseButton: the pause popup is not available; the round goes on");
            }

            return;
        }

        popup.Show();
    }
}
