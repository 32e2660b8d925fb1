using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing.Rounds;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// A runner's thumb on the keyboard stick. <see cref="Style.Human"/> has human timing: it sets off 0.2-0.35 s after
/// the light turns green, lets go as the bar is about to run out (one green in ten a beat too late), steps round
/// its crate and waits for its saw to slide away. <see cref="Style.Hold"/> holds the stick up through every light.
/// </summary>
public sealed class LumitagPolicy(LumitagPolicy.Style style) : HumanPolicy
{
    private LumitagState seenLight;
    private float stopMargin = 0.5f;
    private bool late;
    private Vector2 intent;
    private Vector2 stick;
    private float actAt;
    private bool pastSaw;
    private bool goingForSaw;
    private float sawSeen;
    private float sawHeading;

    public enum Style
    {
        Human,
        Hold,
    }

    public override string Name => style.ToString();

    public override void Begin(HumanControls me)
    {
        seenLight = LumitagState.None;
        late = false;
        intent = Vector2.Zero;
        stick = Vector2.Zero;
        actAt = 0f;
        pastSaw = false;
        goingForSaw = false;
        sawSeen = 0f;
        sawHeading = 0f;
    }

    public override void Step(HumanControls me)
    {
        var round = me.RoundAs<LumitagController>();
        if (style == Style.Hold)
        {
            me.Stick(new Vector2(0f, 1f));
            return;
        }

        if (me.Index >= round.spawned.Count || round.spawned[me.Index].isBot)
        {
            return;
        }

        me.Stick(HumanStick(round, round.spawned[me.Index].player, me));
    }

    /// <summary>Decisions are taken on what the screen shows (the light, the bar, the saw) and carried out a reaction later.</summary>
    private Vector2 HumanStick(LumitagController round, LumitagPlayer runner, HumanControls me)
    {
        var lane = me.Index;
        var now = me.Now;

        // The eye follows the lane's saw all the time, so it knows which way it slides.
        var sawNow = round.chainSaws[lane].Position.X;
        sawHeading = sawNow - sawSeen;
        sawSeen = sawNow;
        var green = round.State == LumitagState.GreenLight;
        var left = round.countDownTimer?.Remain ?? 0f;
        if (round.State != seenLight)
        {
            seenLight = round.State;
            if (green)
            {
                // A fresh green phase: a new moment to let go, and one time in ten the thumb is late.
                stopMargin = 0.45f + (float)(me.Rng.NextDouble() * 0.2f);
                late = me.Rng.NextDouble() < 0.1;
            }
        }

        if (runner.IsDead)
        {
            // Back to the start when it stands up: the saw is ahead again.
            pastSaw = false;
            goingForSaw = false;
        }

        var want = Vector2.Zero;
        if (green && !runner.IsDead && !runner.isFinish && left > stopMargin)
        {
            // Up the own lane; round the crate on its open side, then back to the middle of the lane.
            var pos = runner.Position;
            var crate = LumitagScene.CrateAt(lane);
            var nearSaw = pos.Z > LumitagScene.SawZ - 0.4f && pos.Z < LumitagScene.SawZ + 3f;
            var aimX = pos.Z > crate.Z - 0.7f && pos.Z < crate.Z + 2.2f ? crate.X + 1.1f
                : nearSaw ? LumitagScene.LaneX(lane) + 0.8f : LumitagScene.LaneX(lane);
            var side = aimX - pos.X;
            want = new Vector2(side > 0.25f ? -1f : side < -0.25f ? 1f : 0f, 1f);
            Saw(round, lane, pos, left, ref want);
        }

        if (want.Y != intent.Y)
        {
            var reaction = 0.2f + (float)(me.Rng.NextDouble() * 0.15f);
            if (want == Vector2.Zero && late && green && left <= stopMargin)
            {
                // This time the thumb stays on a beat too long.
                reaction += stopMargin + 0.15f;
                late = false;
            }

            actAt = now + reaction;
        }

        intent = want;
        if (now >= actAt)
        {
            stick = intent;
        }
        else if (stick.Y != 0f)
        {
            // Still walking until the thumb lifts: the steering follows the eye at once.
            stick = new Vector2(intent.X, stick.Y);
        }

        return stick;
    }

    /// <summary>Judged from a step and a half before the saw (a thumb lifts a reaction late); once past it, keep going.</summary>
    private void Saw(LumitagController round, int lane, Vector3 pos, float left, ref Vector2 want)
    {
        var gap = pos.Z - LumitagScene.SawZ;
        if (gap < 0.5f)
        {
            pastSaw = true;
        }

        if (pastSaw || gap >= 3.4f)
        {
            return;
        }

        if (gap > 1.2f && left < 1.4f)
        {
            // Not enough green left to get past the saw before stopping: wait short of it.
            want = Vector2.Zero;
            goingForSaw = false;
            return;
        }

        if (goingForSaw)
        {
            return;
        }

        var x = round.chainSaws[lane].Position.X;
        var centre = LumitagScene.LaneX(lane);
        var leaving = sawHeading < 0f || x - (centre - LumitagScene.SawReach) < 0.12f;
        if (!(x < centre - 0.3f && leaving))
        {
            want = Vector2.Zero;
        }
        else if (stick.Y == 0f)
        {
            goingForSaw = true;
        }
    }
}
