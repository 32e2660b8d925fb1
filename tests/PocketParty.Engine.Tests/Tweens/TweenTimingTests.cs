/*
 * Checks how tweens behave over time: end values, loops, delays, killing, completing early,
 * pausing, time scale and callbacks. Each test builds a tween on a fresh transform or a plain
 * setter, moves the clock with the inherited Run (seconds) or F.Frames (frames), then compares the
 * value and the callback counts with numbers worked out by hand. Linear easing is set where a
 * midpoint is asserted, so that position is simply proportional to elapsed time. Callbacks write
 * into captured locals, which also lets a test notice a callback that fires twice.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because
/// Time.TimeScale and the Tween calls are static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void A_move_reaches_its_end_after_its_duration_and_completes_once()
    {
        var t = NewTransform();
        var completions = 0;
        // Linear easing makes the halfway check exact: 10 * 0.5 = 5. The second run takes the
        // clock to 1.1 s, past the end, so it also shows that the value stops at 10 instead of
        // reaching 11.
        t.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Run(0.5f);
        Assert.Equal(5f, t.Position.X, 3);
        Run(0.6f);
        Assert.Equal(10f, t.Position.X, 4);
        // One more second gives a finished tween the chance to complete again; the active count
        // then shows that it left the engine by itself.
        Run(1f);
        Assert.Equal(1, completions);
        Assert.Equal(0, Engine.ActiveCount);
    }

    /// <summary>
    /// One loop lasts 1 s and covers 0 to 10. Yoyo at 1.3 s is 0.3 into the way back, so 10 - 3 =
    /// 7; Restart at 2.3 s is 0.3 into its third pass, so 3. A finished yoyo rests at 0 after an
    /// even number of loops and at 10 after an odd one. A count of -1 loops without end, so it
    /// never completes.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1.5f, 5f, false)]
    [InlineData(2, LoopType.Yoyo, 1.3f, 7f, false)]
    [InlineData(2, LoopType.Yoyo, 2.5f, 0f, true)]
    [InlineData(2, LoopType.Restart, 1.5f, 5f, false)]
    [InlineData(2, LoopType.Restart, 2.5f, 10f, true)]
    [InlineData(3, LoopType.Restart, 2.3f, 3f, false)]
    [InlineData(3, LoopType.Yoyo, 3.2f, 10f, true)]
    [InlineData(-1, LoopType.Yoyo, 3.5f, 5f, false)]
    [InlineData(-1, LoopType.Yoyo, 3.2f, 8f, false)]
    [InlineData(-1, LoopType.Restart, 10.3f, 3f, false)]
    public void Loops_repeat_or_swing_back(int loops, LoopType type, float seconds, float expectedX, bool complete)
    {
        var t = NewTransform();
        var completed = false;
        t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completed = true);

        Run(seconds);

        Assert.Equal(expectedX, t.Position.X, 2);
        Assert.Equal(complete, completed);
    }

    [Theory]
    [InlineData(3, LoopType.Restart)]
    [InlineData(4, LoopType.Yoyo)]
    public void Each_loop_end_is_reported_once(int loops, LoopType type)
    {
        var t = NewTransform();
        var steps = 0;
        t.TweenMoveX(10f, 0.5f).SetLoops(loops, type).OnStepComplete(() => steps++);
        // Runs one second beyond the last loop, so an extra report would be counted. Three loops
        // end at 0.5, 1.0 and 1.5 s while the clock goes on to 2.5 s; the final loop end counts as
        // a step too.
        Run((loops * 0.5f) + 1f);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_passes()
    {
        var t = NewTransform();
        t.Position = new Vector3(1f, 0f, 0f);
        var started = 0;
        t.TweenMoveX(3f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started++);

        Run(0.4f);
        Assert.Equal(0, started);

        // The start value is read when the delay ends, not when the tween was made.
        t.Position = new Vector3(2f, 0f, 0f);
        // The clock is now at 1.0 s, half a second past the delay. From 2 to 3 at half time is
        // 2.5; a start value of 1 taken at creation would have given 2.
        Run(0.6f);
        Assert.Equal(1, started);
        Assert.Equal(2.5f, t.Position.X, 2);
    }

    /// <summary>
    /// Killing at half time leaves x at 5 and reports no completion; with the flag set it jumps to
    /// 10 and reports one. The kill callback fires once in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0, 1)]
    [InlineData(true, 10f, 1, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete, float expectedX, int expectedCompletions, int expectedKills)
    {
        var t = NewTransform();
        int completions = 0, kills = 0;
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        Run(0.5f);

        tween.Kill(complete);
        // The repeated call must change nothing: neither counter may go up again.
        tween.Kill(complete);
        Run(1f);

        Assert.Equal(expectedX, t.Position.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(expectedKills, kills);
    }

    [Fact]
    public void Complete_runs_the_callbacks_of_a_tween_that_has_not_started()
    {
        var t = NewTransform();
        var calls = new List<string>();
        var tween = t.TweenScale(2f, 1f).SetDelay(5f).OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete"));

        // Called while the 5 s delay is still pending and with no Run afterwards, so both
        // callbacks and the end scale have to come from this call itself, start before complete.
        tween.Complete();

        Assert.Equal(["start", "complete"], calls);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Complete_of_an_endless_tween_ends_at_its_end_value()
    {
        var t = NewTransform();
        var done = 0;
        // An endless yoyo has no last loop to decide where it rests. At 1.5 s it is on its way
        // back, yet completing it lands on the end value 4 and not on the start value 0.
        var tween = t.TweenMoveX(4f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done++);
        Run(1.5f);
        tween.Complete();
        Assert.Equal(4f, t.Position.X, 4);
        Assert.Equal(1, done);
        Assert.False(tween.Handle.IsActive);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reused_its_object()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var first = a.TweenMoveX(1f, 1f);
        // The handle is taken while the first tween is alive, so it refers to that use of the
        // object and not to the later one.
        var stale = first.Handle;
        first.Kill();
        F.Frames(1);

        var second = b.TweenMoveX(1f, 1f);
        // Proves that the object really was reused. Without this, killing through the stale handle
        // would show nothing about the second tween.
        Assert.Same(first, second);
        stale.Kill();

        Assert.False(stale.IsActive);
        Assert.True(second.Handle.IsActive);
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_time()
    {
        var t = NewTransform();
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        Run(0.3f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // A second passes while paused, and both the position and the elapsed time stay at 0.3 of
        // the way. After Play another 0.2 s brings them to 0.5, so the paused second is not caught
        // up.
        Run(1f);
        Assert.Equal(3f, t.Position.X, 3);
        Assert.Equal(0.3f, tween.Elapsed(), 3);

        tween.Play();
        Run(0.2f);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.Equal(0.5f, tween.ElapsedPercentage(), 3);
    }

    [Fact]
    public void Kill_and_pause_by_target_touch_only_that_target_or_its_object()
    {
        var a = NewTransform("a");
        var b = NewTransform("b");
        var probe = a.GameObject.AddComponent<AlphaProbe>();
        a.TweenMoveX(10f, 1f);
        probe.TweenFade(0f, 1f);
        b.TweenMoveX(10f, 1f);

        // The static calls return how many tweens they touched. Only b is paused here, so it stays
        // at 0 while the two tweens of a's object run on.
        Assert.Equal(1, Tween.Pause(b));
        Run(0.5f);
        Assert.Equal(0f, b.Position.X);
        Assert.Equal(1, Tween.Play(b));

        // Passing the game object reaches tweens on its components: the move on the transform and
        // the fade on the probe make 2. Both last 1 s and are only halfway, so neither has ended
        // by itself.
        Assert.Equal(2, Tween.Kill(a.GameObject));
        Assert.False(Tween.IsTweening(a));
        Assert.True(Tween.IsTweening(b));
    }

    [Fact]
    public void Restart_replays_from_the_first_start_values()
    {
        var t = NewTransform();
        // Without auto-kill the tween stays active after completing, which is what lets Restart be
        // called on it later.
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Run(1.2f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.Handle.IsActive);

        // Restart goes back to the start value 0 read the first time, so half a second gives 5.
        // Reading the start anew would give 10, and x would not move.
        tween.Restart();
        Run(0.5f);
        Assert.Equal(5f, t.Position.X, 3);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_paused_and_scaled_ones_wait()
    {
        var real = NewTransform("real");
        var game = NewTransform("game");
        var called = 0;
        real.TweenMoveX(10f, 1f).SetUpdate(unscaled: true).SetEase(Ease.Linear);
        game.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        // With no argument a delayed call runs on unscaled time, so it fires while the time scale
        // is 0. The other one asks for scaled time and adds 10, so the total tells which of them
        // ran: 1 while paused, 11 afterwards.
        Tween.DelayedCall(0.5f, () => called++);
        Tween.DelayedCall(0.5f, () => called += 10, unscaled: false);
        Time.TimeScale = 0f;

        Run(1.2f);

        Assert.Equal(10f, real.Position.X, 4);
        Assert.Equal(0f, game.Position.X);
        Assert.Equal(1, called);
        Time.TimeScale = 1f;
        Run(1.2f);
        Assert.Equal(10f, game.Position.X, 4);
        Assert.Equal(11, called);
    }

    [Fact]
    public void A_float_tween_drives_a_setter()
    {
        var value = 2f;
        // InQuad squares the progress: at half time 0.25 of the distance from 2 to 4 is done,
        // giving 2.5.
        Tween.To(() => value, v => value = v, 4f, 1f).SetEase(Ease.InQuad);
        var seen = new List<float>();
        // Two values are recorded, 15 and 20, which means one setter call per 0.1 s step, none for
        // the start value 10 and none after the end. Rounding removes the error of summed float
        // steps.
        Tween.To(v => seen.Add(v), 10f, 20f, 0.2f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(2.5f, value, 3);
        Assert.Equal([15f, 20f], seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_zero_length_tween_finishes_on_the_next_update()
    {
        var t = NewTransform();
        var done = 0;
        t.TweenScale(3f, 0f).OnComplete(() => done++);
        // Even with no duration, creating the tween does not touch the scale; the change and the
        // completion come with the next frame.
        Assert.Equal(Vector3.One, t.LocalScale);
        F.Frames(1);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Relative_moves_add_to_where_the_object_is_and_single_axis_moves_leave_the_others()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        // Relative adds the vector to the position at the start, so (1, 2, 3) becomes (2, 3, 4).
        // The next move is absolute again and sets y to -1 while x and z keep 2 and 4.
        t.TweenLocalMove(new Vector3(1f, 1f, 1f), 0.5f).SetRelative();
        Run(0.6f);
        Assert.Equal(new Vector3(2f, 3f, 4f), t.LocalPosition);

        t.TweenLocalMoveY(-1f, 0.5f);
        Run(0.6f);
        Assert.Equal(new Vector3(2f, -1f, 4f), t.LocalPosition);
    }

    [Fact]
    public void Fades_and_colours_change_their_targets()
    {
        var probe = new GameObject("img").AddComponent<AlphaProbe>();
        probe.TweenFade(0f, 1f).SetEase(Ease.Linear);
        // Runs beside the fade on the same target without replacing it. Halfway, the separate
        // Alpha is 0.5, while the colour's own alpha is between 1 and 0.5, at 0.75.
        probe.TweenColor(new Color(1f, 0f, 0f, 0.5f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(0.5f, probe.Alpha, 3);
        Assert.Equal(0.5f, probe.Color.g, 3);
        Assert.Equal(0.75f, probe.Color.a, 3);
    }

    [Fact]
    public void A_throwing_callback_ends_its_own_tween_and_the_others_carry_on()
    {
        var bad = NewTransform("bad");
        var good = NewTransform("good");
        // The handle is kept because the tween throws at 0.2 s while completing. It must still be
        // released and the error logged, and the exception must not escape from Run or stop the
        // tween updated beside it.
        var handle = bad.TweenMoveX(1f, 0.2f).OnComplete(() => throw new InvalidOperationException("boom")).Handle;
        good.TweenMoveX(10f, 1f).SetEase(Ease.Linear);

        Run(0.5f);

        Assert.False(handle.IsActive);
        Assert.Equal(5f, good.Position.X, 3);
        Assert.True(F.Logs.Contains("boom", Diagnostics.LogLevel.Error));
        Run(1f);
        Assert.Equal(0, Engine.ActiveCount);
    }
}
