using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.Hurdle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Hurdle;

/// <summary>
/// Plays hurdle rounds through the real game flow, as people at the keyboard would: picks the player count on the
/// home screen's flow, steps frames and presses each human's key by a policy.
/// </summary>
public sealed class HurdleDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly bool[] held = new bool[4];

    public HurdleDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never presses.</summary>
        Idle,

        /// <summary>Presses when a ball is about to reach the runner.</summary>
        Smart,

        /// <summary>Presses at random moments.</summary>
        Random,
    }

    public static HurdleController? Round => Game.Rounds.GameplayController.Instance as HurdleController;

    /// <summary>Drop-outs in the order they happened, by slot.</summary>
    public List<PlayerSlotId> DropOuts { get; } = [];

    /// <summary>Waits at home, then makes the same choices as the player-count and bot popups.</summary>
    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Hurdle;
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

    /// <summary>After a replay or a first load: waits until the new round's runners stand ready.</summary>
    public void WaitForRound()
    {
        DropOuts.Clear();
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");

        // The first visit shows how to play, with the game paused; close it as a player would.
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && Round is { State: HurdleGameState.Countdown, spawned.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
        foreach (var info in Round!.spawned)
        {
            var slot = info.slotId;
            info.player.Damageable!.OnDie += () => DropOuts.Add(slot);
        }
    }

    /// <summary>Steps frames until the round has ended and the end delay has passed; presses keys on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 240f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            if (round.State == HurdleGameState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Press(round, humans);
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    private void Press(HurdleController round, Policy[] humans)
    {
        for (var i = 0; i < humans.Length && i < round.spawned.Count; i++)
        {
            var info = round.spawned[i];
            if (info.isBot)
            {
                continue;
            }

            var want = humans[i] switch
            {
                Policy.Smart => BallClose(info.player),
                Policy.Random => rng.NextDouble() < 0.04,
                _ => false,
            };
            var key = ControlKeys.Buttons[i];
            if (want && !held[i])
            {
                game.PressKey(key);
                held[i] = true;
            }
            else if (held[i])
            {
                game.ReleaseKey(key);
                held[i] = false;
            }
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

    /// <summary>A ball heading for the runner will arrive in about a fifth of a second.</summary>
    private static bool BallClose(HurdlePlayer runner)
    {
        var manager = ObstacleManager.Instance;
        if (manager is null || !runner.IsAlive)
        {
            return false;
        }

        var x = runner.Transform.Position.X;
        foreach (var o in manager.aliveObstacles)
        {
            if (!o.IsAlive)
            {
                continue;
            }

            var dx = x - o.Transform.Position.X;
            // Jump when a ball on its way is about 1.75 units off: early enough for the fast balls, late enough
            // to come down after the slow ones.
            var heading = o.Velocity.X * dx > 0f;
            if (heading && MathF.Abs(dx) < 1.75f)
            {
                return true;
            }
        }

        return false;
    }
}
