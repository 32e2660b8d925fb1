/*
 * Exercises SceneEvent and its typed form with listeners that change the listener list while it is
 * being called, then measures what repeated calls allocate. Local functions record each call in a
 * list, so both order and count are checked.
 */
namespace PocketParty.Engine.Tests;

/// <summary>Scene-bound callbacks: a call sees the listeners as they were when it began, and repeated calls copy nothing.</summary>
[Collection(EngineCollection.Name)]
public sealed class SceneEventTests
{
    [Fact]
    public void Listeners_added_or_removed_during_a_call_count_from_the_next_call()
    {
        var e = new SceneEvent();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // Second still runs in this call although it has just been removed, and Late waits for
            // the next one.
            e.RemoveListener(Second);
            e.AddListener(Late);
        }

        e.AddListener(First);
        e.AddListener(Second);
        e.Invoke();
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        e.RemoveListener(First);
        e.Invoke();
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_typed_event_passes_its_value_and_follows_the_same_rules()
    {
        var e = new SceneEvent<int>();
        var seen = new List<int>();
        void Record(int v) => seen.Add(v);
        // Each call adds Record once more. Invoke(1) sees one Record, Invoke(2) sees two and
        // records 2 twice.
        void AddAgain(int v) => e.AddListener(Record);
        e.AddListener(AddAgain);
        e.AddListener(Record);
        e.Invoke(1);
        Assert.Equal([1], seen);
        e.Invoke(2);
        Assert.Equal([1, 2, 2], seen);
        e.RemoveAllListeners();
        e.Invoke(3);
        Assert.Equal([1, 2, 2], seen);
    }

    [Fact]
    public void Calling_again_and_again_allocates_nothing()
    {
        var e = new SceneEvent();
        var typed = new SceneEvent<float>();
        var n = 0;
        e.AddListener(() => n++);
        e.AddListener(() => n += 2);
        typed.AddListener(v => n += (int)v);
        // One call of each event before measuring keeps first-call costs out of the allocation
        // count.
        e.Invoke();
        typed.Invoke(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            e.Invoke();
            typed.Invoke(1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round adds 1 + 2 + 1 = 4, and the warm-up plus 100 loops make 101 rounds: 404.
        Assert.Equal(404, n);
    }
}
