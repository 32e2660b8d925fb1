using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Minigames.MissileBattle;
using PocketParty.Testing;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.MissileBattle;

/// <summary>
/// Battles on the shared <see cref="RoundDriver"/>, noting every down with its shooter and the points as they stood
/// when the round ended; tests may also steer human 1's stick themselves between frames.
/// </summary>
public sealed class MissileBattleDriver
{
    private readonly HeadlessGame game;
    private readonly HashSet<Key> down = [];
    private float playStart;
    private bool endSeen;

    public MissileBattleDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        Kit = new RoundDriver(game, seed) { OnFrame = (round, _) => Watch((MissileBattleController)round) };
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

    public RoundDriver Kit { get; }

    /// <summary>Everyone's points at the moment the round ended, in spawn order (later hits change nothing in the result).</summary>
    public int[] ScoresAtEnd { get; private set; } = [];

    /// <summary>Seconds of play from the start of play to the end.</summary>
    public float PlaySeconds { get; private set; }

    /// <summary>Every down in the order it happened: (victim slot, shooter slot).</summary>
    public List<(PlayerSlotId Victim, PlayerSlotId Shooter)> Downs { get; } = [];

    public void Start(string count, string? bots)
    {
        Kit.Start(MinigameId.MissileBattle, count, bots);
        WatchDowns();
    }

    public void WaitForRound()
    {
        Kit.WaitForRound();
        WatchDowns();
    }

    /// <summary>Plays until the result shows; each human by its policy, in control order.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 240f)
    {
        playStart = -1f;
        endSeen = false;
        Kit.PlayToEnd([.. humans.Select(p => p == Policy.Idle ? new IdlePolicy() : (HumanPolicy)new MissileBattlePolicy(Enum.Parse<MissileBattlePolicy.Style>(p.ToString())))], maxSeconds);
        return true;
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

    private void Watch(MissileBattleController round)
    {
        if (playStart < 0f && round.State == MissileBattleState.Playing)
        {
            playStart = Time.ScaledTime;
        }

        if (!endSeen && round.State == MissileBattleState.End)
        {
            endSeen = true;
            ScoresAtEnd = [.. round.allPlayerInfor.Select(i => i.score)];
            PlaySeconds = Time.ScaledTime - playStart;
        }
    }

    private void WatchDowns()
    {
        Downs.Clear();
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
}
