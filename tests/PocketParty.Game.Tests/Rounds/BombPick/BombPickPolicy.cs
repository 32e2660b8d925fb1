using PocketParty.Engine.Input;
using PocketParty.Game.Rounds.Minigames.BombPick;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.BombPick;

/// <summary>
/// A person at the bomb round's shared keys: on its own turn it looks a moment (0.4-1.5 s), walks zero to two
/// pumps along the free ones, then presses Space; or it presses at once (Mash); or it never touches a key (Idle).
/// </summary>
public sealed class BombPickPolicy(BombPickPolicy.Style style) : HumanPolicy
{
    private int turnSeen = -1;
    private float wait;
    private int moves;

    public enum Style
    {
        Human,
        Mash,
        Idle,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me) => turnSeen = -1;

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<BombPickController>();
        if (style == Style.Idle || !round.IsPlaying || round.Head is not { isBot: false } head || !round.TurnOpen || round.HasPressed)
        {
            return;
        }

        // The keys are shared: only the human whose turn it is plays them.
        if (round.spawned.FindIndex(s => s.player == head) != me.Index)
        {
            return;
        }

        if (turnSeen != round.Turns)
        {
            turnSeen = round.Turns;
            wait = 0.4f + (float)(me.Rng.NextDouble() * 1.1);
            moves = me.Rng.Next(3);
        }

        if (style == Style.Mash)
        {
            me.TapKey(Key.Space);
            return;
        }

        wait -= Time.DeltaTime;
        if (wait > 0f || head.isRun)
        {
            return;
        }

        if (moves > 0 && round.pump is { } at)
        {
            moves--;
            wait = 0.17f + (float)(me.Rng.NextDouble() * 0.5);
            var left = round.HasFreePump(at, left: true);
            var right = round.HasFreePump(at, left: false);
            if (left || right)
            {
                me.TapKey(left && (!right || me.Rng.Next(2) == 0) ? Key.Left : Key.Right);
            }

            return;
        }

        me.TapKey(Key.Space);
    }
}
