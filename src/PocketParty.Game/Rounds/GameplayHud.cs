using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds;

/// <summary>Forwards a round's HUD requests to the <c>Gameplay</c> popup when it is there; the round plays on without it.</summary>
public static class GameplayHud
{
    public static void StartCountDown(GameplayController round) => Hud(round)?.StartCountDown();

    public static void SetPauseButtonPos(GameplayController round, int index)
    {
        switch (Hud(round))
        {
            case null:
                return;
            case var hud when index == 1:
                hud.SetPauseButtonPos1();
                break;
            case var hud when index == 2:
                hud.SetPauseButtonPos2();
                break;
            case var hud:
                hud.SetPauseButtonPos0();
                break;
        }
    }

    public static void ShowSkipButton(GameplayController round) => Hud(round)?.ShowSkipButton();

    private static IRoundHud? Hud(GameplayController round) => round.GetRoundPopup(PopupId.Gameplay) as IRoundHud;
}
