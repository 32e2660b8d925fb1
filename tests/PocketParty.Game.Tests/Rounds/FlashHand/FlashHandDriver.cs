using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>
/// Plays coin-table rounds through the real game flow, as people at the keyboard would: picks the player count,
/// steps frames and taps each human's key by a policy that watches the coin as a person does.
/// </summary>
public sealed class FlashHandDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly float[] tapAt = new float[4];
    private readonly int[] decidedCoin = new int[4];
    private readonly bool[] held = new bool[4];

    public FlashHandDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>A newcomer: taps a resting good coin after a slowish reaction, sometimes takes the minus face, now and then taps too early.</summary>
        Newcomer,

        /// <summary>A quick, careful player: fast reactions, never the minus face, never early.</summary>
        Quick,

        /// <summary>Taps at random moments, coin or not.</summary>
        Random,
    }

    public static FlashHandController? Round => Game.Rounds.GameplayController.Instance as FlashHandController;

    /// <summary>Taps of the humans, by seat, and how many of them hit a spinning coin.</summary>
    public int[] Taps { get; } = new int[4];

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.FlashHand;
        switch (count)
        {
            case "One": gm.OnePlayer(); break;
            case "Two": gm.TwoPlayer(); break;
            case "Three": gm.ThreePlayer(); break;
            case "Four": gm.FourPlayer(); break;
        }

        switch (bots)
        {
            case "NoBot": gm.NoBot(); break;
            case "HaveBot": gm.HaveBot(); break;
        }

        WaitForRound();
    }

    /// <summary>After a replay or a first load: waits until the new round's players are seated.</summary>
    public void WaitForRound()
    {
        Array.Clear(Taps);
        Array.Fill(decidedCoin, -1);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: FlashHandGameState.Countdown or FlashHandGameState.Playing, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
    }

    /// <summary>Steps frames until the round has ended and the end delay has passed, tapping on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 120f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            if (round.State == FlashHandGameState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Step(round, humans);
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    /// <summary>One frame of every human's decision: press the key this frame or not.</summary>
    public void Step(FlashHandController round, Policy[] humans)
    {
        var now = game.Context.Time.ScaledTime;
        for (var i = 0; i < humans.Length && i < round.controlled.Count; i++)
        {
            var key = ControlKeys.Buttons[i];
            if (held[i])
            {
                game.ReleaseKey(key);
                held[i] = false;
                continue;
            }

            if (!Wants(round, i, humans[i], now))
            {
                continue;
            }

            game.PressKey(key);
            held[i] = true;
            Taps[i]++;
        }
    }

    private bool Wants(FlashHandController round, int i, Policy policy, float now)
    {
        if (round.State != FlashHandGameState.Playing)
        {
            return false;
        }

        switch (policy)
        {
            case Policy.Random:
                return rng.NextDouble() < 0.02;
            case Policy.Newcomer:
            case Policy.Quick:
                var quick = policy == Policy.Quick;
                if (round.isCoinRanDomming || round.CoinsShown == 0)
                {
                    // A newcomer sometimes jumps the gun.
                    return !quick && rng.NextDouble() < 0.08 / 60.0;
                }

                if (decidedCoin[i] != round.CoinsShown)
                {
                    decidedCoin[i] = round.CoinsShown;
                    var take = round.valueCoin > 0 || (!quick && rng.NextDouble() < 0.25);
                    tapAt[i] = take ? now + (float)(quick ? 0.22 + (rng.NextDouble() * 0.13) : 0.35 + (rng.NextDouble() * 0.55)) : float.MaxValue;
                }

                if (now >= tapAt[i])
                {
                    tapAt[i] = float.MaxValue;
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    private void ReleaseAll()
    {
        for (var i = 0; i < 4; i++)
        {
            if (held[i])
            {
                game.ReleaseKey(ControlKeys.Buttons[i]);
                held[i] = false;
            }
        }
    }
}
