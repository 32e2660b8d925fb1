using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Testing.Rounds;

/// <summary>Rounds in the real window: the player taps a button once nothing covers it and closes every ad that turns up.</summary>
public sealed class WindowRoundHost(WindowGame game, WindowPlayer player) : IRoundHost
{
    public EngineContext Context => game.Context;

    public MemoryLogSink Logs => game.Logs;

    public WindowPlayer Player => player;

    public void Step()
    {
        player.CloseAdIfAny();
        game.RunFrames(1);
    }

    public void Tap(Button button, string what) => player.Tap(button, what);

    public bool CloseAdIfAny() => player.CloseAdIfAny();

    public void CloseGreetings()
    {
        game.CloseStartAd();
        player.Idle(0.6f);
        if (FlowSteps.Shown(PopupId.DailyReward) is { closeButton: { } close })
        {
            player.Tap(close, "daily reward close");
            player.Idle(0.6f);
        }
    }
}
