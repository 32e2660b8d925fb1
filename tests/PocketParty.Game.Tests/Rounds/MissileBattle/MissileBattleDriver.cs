using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>
/// Plays battles through the real game flow as people at the keyboard would: picks the player count, then steers
/// each human's stick with its keys by a policy.
/// </summary>
public sealed class MissileBattleDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly Vector2[] wanted = new Vector2[4];
    private readonly float[] dodgeLeft = new float[4];
    private readonly float[] wanderLeft = new float[4];
    private readonly HashSet<Key> down = [];

    public MissileBattleDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never touches the stick: stands where it spawned and shoots whoever comes into range.</summary>
        Idle,

        /// <summary>Walks to the nearest open opponent, lets go in range to shoot, side-steps after each shot.</summary>
        Smart,

        /// <summary>Pushes the stick in random directions for random moments, letting go now and then.</summary>
        Random,

        /// <summary>Holds the stick up the whole round: never stands still, so never fires.</summary>
        Hold,
    }

    public static MissileBattleController? Round => Game.Rounds.GameplayController.Instance as MissileBattleController;

    /// <summary>Everyone's points at the moment the round ended, in spawn order (later hits change nothing in the result).</summary>
    public int[] ScoresAtEnd { get; private set; } = [];

    /// <summary>Seconds of play from the start of play to the end.</summary>
    public float PlaySeconds { get; private set; }

    /// <summary>Every down in the order it happened: (victim slot, shooter slot).</summary>
    public List<(PlayerSlotId Victim, PlayerSlotId Shooter)> Downs { get; } = [];

    public void Start(string count, string? bots, MinigameId game = MinigameId.MissileBattle)
    {
        Assert.True(this.game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = game;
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

    /// <summary>After a replay or a first load: waits until the new round's fighters stand ready.</summary>
    public void WaitForRound()
    {
        Downs.Clear();
        Array.Clear(dodgeLeft);
        Array.Clear(wanderLeft);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: MissileBattleState.Countdown, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
        var round = Round!;
        foreach (var info in round.allPlayerInfor)
        {
            var victim = info;
            info.player.Damageable!.OnDie += () =>
            {
                var shooter = victim.player.Damageable!.CauseOfDeath?.data as MissileBattlePlayer;
                Downs.Add((victim.slotId, shooter is null ? PlayerSlotId.None : round.SlotOf(shooter)));
            };
        }
    }

    /// <summary>Steps frames until the round has ended and the result delay has passed, steering on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 240f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        var playStart = -1f;
        for (var f = 0; f < frames; f++)
        {
            if (playStart < 0f && round.State == MissileBattleState.Playing)
            {
                playStart = Time.ScaledTime;
            }

            if (round.State == MissileBattleState.End)
            {
                ScoresAtEnd = [.. round.allPlayerInfor.Select(i => i.score)];
                PlaySeconds = Time.ScaledTime - playStart;
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Steer(round, humans);
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    /// <summary>Holds the keys that push human <paramref name="index"/>'s stick toward <paramref name="stick"/> (each axis on or off).</summary>
    public void Hold(int index, Vector2 stick)
    {
        var keys = JoystickKeys.ForIndex(index)!.Value;
        Set(keys.Up, stick.Y > 0.38f);
        Set(keys.Down, stick.Y < -0.38f);
        Set(keys.Right, stick.X > 0.38f);
        Set(keys.Left, stick.X < -0.38f);
    }

    public void ReleaseAll()
    {
        foreach (var k in down)
        {
            game.ReleaseKey(k);
        }

        down.Clear();
    }

    /// <summary>The stick that walks a fighter along world direction <paramref name="world"/> (up is -X, right is +Z).</summary>
    public static Vector2 StickFor(Vector3 world) => new(world.Z, -world.X);

    private void Set(Key key, bool on)
    {
        if (on && down.Add(key))
        {
            game.PressKey(key);
        }
        else if (!on && down.Remove(key))
        {
            game.ReleaseKey(key);
        }
    }

    private void Steer(MissileBattleController round, Policy[] humans)
    {
        const float dt = 1f / 60f;
        for (var i = 0; i < humans.Length && i < round.controlled.Count; i++)
        {
            var me = round.controlled[i];
            var stick = humans[i] switch
            {
                Policy.Smart => SmartStick(round, me, i, dt),
                Policy.Random => RandomStick(i, dt),
                Policy.Hold => new Vector2(0f, 1f),
                _ => Vector2.Zero,
            };
            wanted[i] = stick;
            Hold(i, stick);
        }
    }

    private Vector2 SmartStick(MissileBattleController round, MissileBattlePlayer me, int i, float dt)
    {
        if (me.IsDead)
        {
            return Vector2.Zero;
        }

        if (dodgeLeft[i] > 0f)
        {
            dodgeLeft[i] -= dt;
            return wanted[i];
        }

        if (me.IsReloading)
        {
            // Just fired: step sideways out of the return fire.
            dodgeLeft[i] = 0.45f;
            var side = rng.Next(2) == 0 ? me.Transform.Right : -me.Transform.Right;
            return StickFor(side);
        }

        MissileBattlePlayer? best = null;
        var bestDistance = float.MaxValue;
        foreach (var info in round.allPlayerInfor)
        {
            var other = info.player;
            if (other == me || other.IsDead || other.IsInvulnerable)
            {
                continue;
            }

            var d = Vector3.Distance(me.Position, other.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }

        if (best is null || bestDistance <= me.Range * 0.85f)
        {
            return Vector2.Zero;
        }

        return StickFor(Vector3.Normalize(best.Position - me.Position));
    }

    private Vector2 RandomStick(int i, float dt)
    {
        wanderLeft[i] -= dt;
        if (wanderLeft[i] > 0f)
        {
            return wanted[i];
        }

        wanderLeft[i] = 0.3f + ((float)rng.NextDouble() * 0.9f);
        if (rng.NextDouble() < 0.35)
        {
            return Vector2.Zero;
        }

        var a = (float)(rng.NextDouble() * Math.PI * 2);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
