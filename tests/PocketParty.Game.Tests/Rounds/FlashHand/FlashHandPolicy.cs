using PocketParty.Game.Rounds.Minigames.FlashHand;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.FlashHand;

/// <summary>How a scripted player slaps the coin table, watching the coin as a person does.</summary>
public sealed class FlashHandPolicy(FlashHandPolicy.Style style) : HumanPolicy
{
    private float tapAt;
    private int decidedCoin;

    public enum Style
    {
        /// <summary>A newcomer: taps a resting good coin after a slowish reaction, sometimes takes the minus face, now and then taps too early.</summary>
        Newcomer,

        /// <summary>A quick, careful player: fast reactions, never the minus face, never early.</summary>
        Quick,

        /// <summary>Taps at random moments, coin or not.</summary>
        Random,

        /// <summary>A person's timing: taps a resting good coin 0.2-0.35 s after it comes to rest, one in ten late; leaves the minus face.</summary>
        Human,
    }

    public override string Name => style.ToString();

    /// <summary>Taps so far, over every round this policy played.</summary>
    public int Taps { get; private set; }

    public override void Begin(HumanControls me)
    {
        decidedCoin = -1;
        tapAt = float.MaxValue;
    }

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<FlashHandController>();
        if (round.State != FlashHandGameState.Playing || me.Index >= round.controlled.Count || !Wants(round, me))
        {
            return;
        }

        me.Tap();
        Taps++;
    }

    private bool Wants(FlashHandController round, HumanControls me)
    {
        if (style == Style.Random)
        {
            return me.Rng.NextDouble() < 0.02;
        }

        if (round.isCoinRanDomming || round.CoinsShown == 0)
        {
            // A newcomer sometimes jumps the gun.
            return style == Style.Newcomer && me.Rng.NextDouble() < 0.08 / 60.0;
        }

        if (decidedCoin != round.CoinsShown)
        {
            decidedCoin = round.CoinsShown;
            var take = round.valueCoin > 0 || (style == Style.Newcomer && me.Rng.NextDouble() < 0.25);
            tapAt = !take ? float.MaxValue : me.Now + style switch
            {
                Style.Quick => 0.22f + ((float)me.Rng.NextDouble() * 0.13f),
                Style.Human => Reaction.Delay(me.Rng),
                _ => 0.35f + ((float)me.Rng.NextDouble() * 0.55f),
            };
        }

        if (me.Now < tapAt)
        {
            return false;
        }

        tapAt = float.MaxValue;
        return true;
    }
}
