namespace PocketParty.Game.Rounds;

/// <summary>
/// What round controllers ask of the in-round HUD popup (<c>PopupId.Gameplay</c>): the countdown, where the pause
/// button sits (0, 1 or 2: higher for minigames with a score bar) and the skip button.
/// </summary>
public interface IRoundHud
{
    void StartCountDown();

    void SetPauseButtonPos0();

    void SetPauseButtonPos1();

    void SetPauseButtonPos2();

    void ShowSkipButton();
}
