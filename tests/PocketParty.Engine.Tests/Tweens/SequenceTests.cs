/*
 * Checks how Tween.Sequence lays tweens, intervals and callbacks on one timeline, and how it
 * completes, loops, is killed and shares pooled children. Tests chain the building calls first,
 * then step time with Run, because a sequence is closed to additions once a frame has run. The
 * last two tests guard ownership: a child returned to the pool must be handed out once, and a
 * sequence must not touch a child that has since gone to someone else.
 */
using PocketParty.Engine.Tweens;

namespace PocketParty.Engine.Tests.Tweens;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests : TweenTestBase
{
    // a: x 0->10 over 1 s at 0; b: y 0->10 over 0.5 s joined at 0; c: z 0->10 over 1 s appended at 1;
    // d: scale 1->3 over 0.5 s inserted at 0.2; an interval of 0.5 s closes the timeline at 2.5 s.
    [Theory]
    [InlineData(0.2f, 2f, 4f, 0f, 1f)]
    [InlineData(0.5f, 5f, 10f, 0f, 2.2f)]
    [InlineData(1.0f, 10f, 10f, 0f, 3f)]
    [InlineData(1.5f, 10f, 10f, 5f, 3f)]
    [InlineData(2.0f, 10f, 10f, 10f, 3f)]
    public void Append_join_and_insert_place_tweens_on_one_timeline(float at, float x, float y, float z, float scale)
    {
        // At 0.5 s the scale tween has run for 0.3 of its 0.5 s, so the scale is 1 + 2 * 0.6 =
        // 2.2. At 0.2 s it is just starting and still reads 1.
        var (seq, t) = Build();
        Run(at);
        Assert.Equal(x, t.Position.X, 2);
        Assert.Equal(y, t.Position.Y, 2);
        Assert.Equal(z, t.Position.Z, 2);
        Assert.Equal(scale, t.LocalScale.X, 2);
        Assert.Equal(2.5f, seq.Duration(), 4);
    }

    /// <summary>
    /// The order of calls shapes the timeline. Join starts with the tween appended before it, and
    /// the next Append starts at the end of the timeline, 1 s, not where the shorter joined tween
    /// stops. Insert takes an absolute time and leaves that end alone, so the interval runs from 2
    /// to 2.5 s.
    /// </summary>
    private static (Sequence, Transform) Build()
    {
        var t = NewTransform();
        var seq = Tween.Sequence()
            .Append(t.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(t.TweenMoveY(10f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenMoveZ(10f, 1f).SetEase(Ease.Linear))
            .Insert(0.2f, t.TweenScale(3f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f);
        return (seq, t);
    }

    [Fact]
    public void The_sequence_completes_after_its_interval_and_its_children_complete_first()
    {
        var (seq, _) = Build();
        var calls = new List<string>();
        seq.OnComplete(() => calls.Add("seq"));
        // The last tween ends at 2 s, but the interval holds completion back until 2.5 s.
        Run(2.2f);
        Assert.Empty(calls);
        Run(0.4f);
        Assert.Equal(["seq"], calls);
        Assert.False(seq.Handle.IsActive);
    }

    [Fact]
    public void Callbacks_fire_in_timeline_order_once_each()
    {
        var calls = new List<string>();
        var t = NewTransform();
        // The move ends at 0.5 s, where "after move" is also due; the child's own completion comes
        // first. "quarter" is added later than "after move" yet fires earlier, as its time of 0.25
        // s decides.
        Tween.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(t.TweenMoveX(1f, 0.5f).OnComplete(() => calls.Add("move done")))
            .AppendCallback(() => calls.Add("after move"))
            .InsertCallback(0.25f, () => calls.Add("quarter"))
            .AppendInterval(0.3f)
            .AppendCallback(() => calls.Add("end"))
            .OnComplete(() => calls.Add("complete"));

        Run(2f);

        Assert.Equal(["start", "quarter", "move done", "after move", "end", "complete"], calls);
    }

    [Fact]
    public void A_later_tween_of_the_same_target_starts_from_where_the_earlier_one_ended()
    {
        var t = NewTransform();
        Tween.Sequence()
            .Append(t.TweenMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenMoveX(8f, 0.5f).SetEase(Ease.Linear));
        Run(0.7f);
        // The second move reads its start when its turn comes: 4 + 4 * 0.4 = 5.6. A start read
        // while building would be 0 and give 3.2.
        Assert.Equal(5.6f, t.Position.X, 2);
    }

    [Fact]
    public void Complete_runs_the_whole_timeline_at_once_in_order()
    {
        var calls = new List<string>();
        var t = NewTransform();
        var seq = Tween.Sequence()
            .Append(t.TweenMoveX(4f, 1f))
            .AppendCallback(() => calls.Add("mid"))
            .Append(t.TweenMoveX(8f, 1f).OnStart(() => calls.Add($"second from {t.Position.X}")))
            .OnComplete(() => calls.Add("done"));

        // No frame runs here, so callbacks and starts must happen inside Complete. "second from 4"
        // shows that the first move was brought to its end before the second one started.
        seq.Complete();

        Assert.Equal(["mid", "second from 4", "done"], calls);
        Assert.Equal(8f, t.Position.X, 4);
    }

    /// <summary>
    /// At 1.3 s the second loop is 0.3 s old: Restart is at 3, Yoyo is on its way back at 7. The
    /// callback sits at time 0, so Restart has passed it twice, while the backward loop has not yet
    /// returned to it.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.3f, 3f, 2)]
    [InlineData(LoopType.Yoyo, 1.3f, 7f, 1)]
    public void Looping_sequences_replay_their_children_and_callbacks(LoopType type, float at, float expectedX, int expectedCallbacks)
    {
        var t = NewTransform();
        var calls = 0;
        Tween.Sequence()
            .AppendCallback(() => calls++)
            .Append(t.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3, type);
        Run(at);
        Assert.Equal(expectedX, t.Position.X, 2);
        Assert.Equal(expectedCallbacks, calls);
    }

    [Fact]
    public void An_empty_sequence_completes_on_the_next_update()
    {
        var done = 0;
        // Completion waits for an update, so nothing fires while the chain is still being built.
        Tween.Sequence().SetUpdate(true).OnComplete(() => done++);
        Assert.Equal(0, done);
        F.Frames(1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children()
    {
        var t = NewTransform();
        var childDone = 0;
        var seq = Tween.Sequence().Append(t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => childDone++));
        Run(0.5f);
        seq.Kill();
        Run(1f);
        Assert.Equal(5f, t.Position.X, 3);
        Assert.Equal(0, childDone);
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void Building_mistakes_throw()
    {
        var t = NewTransform();
        var child = t.TweenMoveX(1f, 1f);
        var seq = Tween.Sequence().Append(child);
        // A tween belongs to one sequence, so a second one must refuse it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(child));
        // A child that loops without end has no length, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.TweenMoveY(1f, 1f).SetLoops(-1)));
        // One frame starts the sequence, and from then on its timeline is fixed.
        F.Frames(1);
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.TweenMoveZ(1f, 1f)));
    }

    /// <summary>
    /// A sequence that ends in the frame it was built (shown without animation, or killed at once) goes back to the
    /// pool with its children while they are still listed as new; each object must still be handed out only once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_ended_in_its_first_frame_gives_each_child_back_once(bool complete)
    {
        var t = NewTransform();
        var seq = Tween.Sequence().Join(t.TweenMoveX(10f, 0.3f)).Join(t.TweenMoveY(10f, 0.3f));
        if (complete)
        {
            seq.Complete();
        }
        else
        {
            seq.Kill();
        }

        // The frame lets the engine work through its list of new tweens, which still names the
        // ended children.
        F.Frames(1);
        var a = NewTransform("a");
        var b = NewTransform("b");
        // Three requests follow two returned children. If one child were in the pool twice, two of
        // these variables would name the same object and the later call would overwrite the
        // earlier target.
        var first = a.TweenMoveX(4f, 1f).SetEase(Ease.Linear);
        var second = b.TweenMoveX(8f, 1f).SetEase(Ease.Linear);
        var third = b.TweenMoveY(2f, 1f).SetEase(Ease.Linear);
        Assert.NotSame(first, second);
        Assert.NotSame(second, third);
        Assert.NotSame(first, third);
        Run(0.5f);
        // Half of each 1 s move shows that the three run independently, and the count of 3 that
        // nothing of the old sequence remains active.
        Assert.Equal(2f, a.Position.X, 2);
        Assert.Equal(4f, b.Position.X, 2);
        Assert.Equal(1f, b.Position.Y, 2);
        Assert.Equal(3, Engine.ActiveCount);
    }

    /// <summary>
    /// A child whose object died is given back to the pool behind its sequence's back (as the pool once did for the
    /// children of a sequence that ended in its first frame) and handed to a new owner. Whatever the sequence does
    /// next, playing on, being killed or going back to the pool, it must leave the new owner's tween alone.
    /// </summary>
    [Theory]
    [InlineData("plays on")]
    [InlineData("killed")]
    [InlineData("completes")]
    public void A_sequence_leaves_alone_a_child_recycled_since_it_joined(string next)
    {
        var doomed = NewTransform("doomed");
        var child = doomed.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLink(doomed.GameObject);
        var seq = Tween.Sequence().Append(child).AppendInterval(0.5f);
        Run(0.2f);
        GameObject.Destroy(doomed.GameObject);
        F.Frames(1);
        // Returns the child by hand while the sequence still refers to it. The next request then
        // gets that same object, which the Assert.Same below confirms before the real check
        // begins.
        Engine.Recycle(child);

        var other = NewTransform("other");
        var reused = other.TweenMoveX(5f, 2f).SetEase(Ease.Linear);
        Assert.Same(child, reused);

        switch (next)
        {
            // The reused tween is 0.5 s into its 2 s, so x is 5 * 0.25 = 1.25. Driven by the
            // sequence as well, it would be somewhere else.
            case "plays on":
                // Its own clock, not the sequence's timeline.
                Run(0.5f);
                Assert.Equal(1.25f, other.Position.X, 2);
                break;
            case "killed":
                seq.Kill();
                break;
            case "completes":
                // The sequence lasts 1.5 s and has already run for 0.3 s, so 1.4 s more carries it
                // past its end.
                Run(1.4f);
                Assert.False(seq.IsActive);
                break;
        }

        // Longer than the 2 s move, so in all three cases the new owner's tween must have reached
        // its end untouched.
        Run(2.5f);
        Assert.Equal(5f, other.Position.X, 2);
    }
}
