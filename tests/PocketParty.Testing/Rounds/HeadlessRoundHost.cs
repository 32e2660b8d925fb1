using PocketParty.Engine.Core;
using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.UI;

namespace PocketParty.Testing.Rounds;

/// <summary>Rounds in a headless game: taps land at the button's middle, scripted ads are closed through their fake.</summary>
public sealed class HeadlessRoundHost(HeadlessGame game) : IRoundHost
{
    public EngineContext Context => game.Context;

    public MemoryLogSink Logs => game.Logs;

    public void Step() => game.RunFrames(1);

    public void Tap(Button button, string what) => game.Click(button);

    public bool CloseAdIfAny()
    {
        if (game.AdMediation is not { OnScreen: not null } ads)
        {
            return false;
        }

        ads.CloseOnScreen(false);
        return true;
    }

    public void CloseGreetings()
    {
        FlowSteps.CloseAds(game);
        game.RunSeconds(0.6f);
        FlowSteps.CloseDailyReward(game);
    }
}
