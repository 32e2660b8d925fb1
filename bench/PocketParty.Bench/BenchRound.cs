using PocketParty.Game;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Bench;

/// <summary>
/// A bench round of <typeparamref name="T"/>: a headless game booted with the bench's tuning, the minigame started
/// through the real flow with one human and three bots, stepped until its playing state. Rows say only what keeps
/// their round going forever and how the human presses.
/// </summary>
internal abstract class BenchRound<T> : IBenchRound
    where T : GameplayController
{
    private int frame;

    protected BenchRound(MinigameId minigame, GameBootOptions? boot = null)
    {
        Game = new HeadlessGame(boot: boot);
        var driver = new RoundDriver(Game);
        driver.Start(minigame);
        Round = (T)driver.Round;
        Prepare();
        if (!driver.RunUntil(() => IsPlaying, 20f))
        {
            throw new InvalidOperationException($"The {minigame} bench round never reached play.");
        }
    }

    public HeadlessGame Game { get; }

    public T Round { get; }

    public virtual int WarmUpFrames => 3000;

    /// <summary>Frames stepped so far.</summary>
    protected int Frame => frame;

    protected abstract bool IsPlaying { get; }

    public void Step()
    {
        frame++;
        Press(frame);
        Game.RunFrames(1);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>Once the round is up, before play: e.g. make the participants unbeatable.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>The human's keys and whatever keeps the round going, before frame <paramref name="frame"/>.</summary>
    protected abstract void Press(int frame);
}
