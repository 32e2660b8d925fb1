/*
 * Pins down the rules of EventDispatcher: calling order, duplicates, removal, changes made during
 * a dispatch, failing handlers and memory use. Recorder objects write their names into a shared
 * list as they are called, and the tests compare that list with the expected order. The later
 * tests put EventListener and EventDataBinder on scene objects and check that they register when
 * the object becomes active, and that a bad event name or member leaves only a log entry. The
 * dispatcher is a static instance, so each test starts its own HeadlessGame and disposes it
 * afterwards.
 */
using PocketParty.Game.Core.Events;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core;

[Collection(GameCollection.Name)]
public sealed class EventBusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this boots a fresh game each
    /// time, and its log holds that case's entries.
    /// </summary>
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A listener object whose handler records its name, so that equal handlers come from one object.</summary>
    private sealed class Recorder(string name, List<string> calls)
    {
        public string Name { get; } = name;

        /// <summary>
        /// Runs inside the handler with the recorder itself as argument, which lets a test add,
        /// remove or throw in the middle of a dispatch.
        /// </summary>
        public Action<Recorder>? During { get; set; }

        public void Handle(EventName key, object? data)
        {
            // The name goes in before During runs, so a handler that throws still shows up in the
            // list.
            calls.Add(Name);
            During?.Invoke(this);
        }
    }

    /// <summary>
    /// The second and third cases differ in where equal priorities land. With p1, p3, p5 in the
    /// list, q3 goes ahead of p3, but q5 equals the last entry and goes behind p5. In the first
    /// case B equals both the first and the last entry, and there the front wins.
    /// </summary>
    public static TheoryData<string, string[], string[]> Cases => new()
    {
        // Case name, script of registrations ("name@priority", "-name" removes, "dup:name" re-adds), expected call order.
        { "newest first at equal priority", ["A@0", "B@0", "C@0"], ["C", "B", "A"] },
        { "ascending priority", ["p5@5", "p1@1", "p3@3"], ["p1", "p3", "p5"] },
        { "later equal goes before, unless it equals the last", ["p5@5", "p1@1", "p3@3", "q3@3", "q5@5"], ["p1", "q3", "p3", "p5", "q5"] },
        { "a duplicate is refused and the first stays", ["A@0", "B@0", "dup:A@7"], ["B", "A"] },
        { "a handler built again removes the registration", ["A@0", "B@0", "-A"], ["B"] },
        { "removing what is not registered does nothing", ["A@0", "-Z"], ["A"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dispatch_order_and_registration_rules(string name, string[] script, string[] expected)
    {
        _ = name;
        var bus = EventDispatcher.Instance;
        var calls = new List<string>();
        var recorders = new Dictionary<string, Recorder>();
        // Returns the same Recorder for the same name. Each use of Handle below builds a new
        // delegate, but delegates with the same target and method are equal, so "-A" removes what
        // "A@0" added.
        Recorder Get(string n) => recorders.TryGetValue(n, out var r) ? r : recorders[n] = new Recorder(n, calls);

        foreach (var step in script)
        {
            if (step.StartsWith('-'))
            {
                // For "-Z" this creates a recorder that was never added, which is how the script
                // asks for the removal of an unknown handler.
                bus.RemoveListener(EventName.OnUpdateCurrency, Get(step[1..]).Handle);
                continue;
            }

            // "dup:A@7" becomes "A@7", then splits into the name A and the priority 7. The prefix
            // changes nothing in the call; it only marks the step for the count of log entries at
            // the end.
            var text = step.StartsWith("dup:") ? step[4..] : step;
            var at = text.IndexOf('@');
            bus.AddListener(EventName.OnUpdateCurrency, Get(text[..at]).Handle, int.Parse(text[(at + 1)..]));
        }

        bus.Dispatch(EventName.OnUpdateCurrency, null);
        Assert.Equal(expected, calls);
        // A refused duplicate leaves one log entry, so the entries must match the number of "dup:"
        // steps, which is zero for most scripts.
        var duplicates = game.Logs.Entries.Count(e => e.Text.StartsWith("PriorityEventDispatcher::AddListener : (OnUpdateCurrency"));
        Assert.Equal(script.Count(s => s.StartsWith("dup:")), duplicates);
    }

    [Fact]
    public void A_dispatch_works_on_a_copy_of_the_list()
    {
        var bus = EventDispatcher.Instance;
        var calls = new List<string>();
        var late = new Recorder("late", calls);
        var self = new Recorder("self", calls);
        // Adding at priority 0 puts "late" at the front of the list while the dispatch is under
        // way.
        var adder = new Recorder("adder", calls) { During = _ => bus.AddListener(EventName.OnPauseGame, late.Handle, 0) };
        self.During = r => bus.RemoveListener(EventName.OnPauseGame, r.Handle);
        bus.AddListener(EventName.OnPauseGame, self.Handle, 0);
        bus.AddListener(EventName.OnPauseGame, adder.Handle, 0);

        bus.Dispatch(EventName.OnPauseGame, true);
        // The adder was registered last and so runs first. "late" is already registered by now but
        // not called, and "self" still gets this one call although it removes itself during it.
        Assert.Equal(["adder", "self"], calls);

        calls.Clear();
        bus.Dispatch(EventName.OnPauseGame, true);
        // Now the changes show: "late" is in front and "self" is gone.
        Assert.Equal(["late", "adder"], calls);
    }

    [Fact]
    public void Registering_removing_and_dispatching_again_and_again_allocate_nothing()
    {
        // What a pooled ball does at every spawn and return: add its handler when enabled, remove it when disabled.
        var bus = EventDispatcher.Instance;
        var calls = new List<string>();
        var stays = new Recorder("stays", calls);
        var comes = new Recorder("comes", calls);
        // Both delegates are built once and kept, because turning a method into a delegate inside
        // the loop would allocate on each pass and spoil the measurement.
        EventDispatcher.Handler staying = stays.Handle;
        EventDispatcher.Handler coming = comes.Handle;
        bus.AddListener(EventName.OnEndGameRound, staying, 0);
        void Cycle()
        {
            for (var i = 0; i < 50; i++)
            {
                bus.AddListener(EventName.OnEndGameRound, coming, 0);
                bus.Dispatch(EventName.OnEndGameRound, null);
                bus.RemoveListener(EventName.OnEndGameRound, coming);
            }
        }

        // One cycle records 50 × 2 = 100 calls, so with this capacity the list never has to grow
        // while memory is measured. Clear keeps the capacity.
        calls.Capacity = 400;
        // A first cycle outside the measurement lets one-time allocations happen before the count
        // begins.
        Cycle();
        calls.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        // The difference is taken before Assert.Equal runs, so what the assertions allocate is not
        // counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100, calls.Count);
        Assert.Equal(["comes", "stays"], calls.Take(2));
        // Only the staying handler is left, so each removal undid its addition.
        Assert.Equal(1, bus.ListenerCount(EventName.OnEndGameRound));
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_reaches_the_sender()
    {
        var bus = EventDispatcher.Instance;
        var calls = new List<string>();
        var after = new Recorder("after", calls);
        // Registered last at equal priority, this one runs first, so "after" would follow it if
        // the dispatch went on.
        var failing = new Recorder("failing", calls) { During = _ => throw new InvalidOperationException("boom") };
        bus.AddListener(EventName.OnEndGameRound, after.Handle, 0);
        bus.AddListener(EventName.OnEndGameRound, failing.Handle, 0);

        // Throws accepts only this exact type, so the exception must arrive unwrapped.
        Assert.Throws<InvalidOperationException>(() => bus.Dispatch(EventName.OnEndGameRound, null));
        Assert.Equal(["failing"], calls);
    }

    [Fact]
    public void The_sorted_list_stays_consistent_under_random_insertions()
    {
        // Tests the list by itself, without the dispatcher. The fixed seed repeats the same
        // priorities from 0 to 199 on each run, and checking after each insertion points to the
        // first one that breaks the order.
        var list = new PriorityList<EventDispatcher.Listener>();
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            list.Add(new EventDispatcher.Listener(random.Next(0, 200), static (_, _) => { }));
            Assert.True(list.CheckConsistent());
        }
    }

    private sealed class Target : Behaviour
    {
        /// <summary>
        /// The binders find this field by the string "text", so renaming it must be matched there.
        /// </summary>
        public string text = string.Empty;

        public object? Slot { get; set; }
    }

    [Fact]
    public void Scene_adapters_connect_events_to_objects()
    {
        var go = new GameObject("adapters");
        // The object stays inactive while its components are added and filled in, so that they
        // first read their fields when it is switched on below.
        go.SetActive(false);
        var target = go.AddComponent<Target>();
        var listener = go.AddComponent<EventListener>();
        listener.eventName = "OnClaimDailyReward";
        var fired = 0;
        listener.handler.AddListener(() => fired++);
        var binder = go.AddComponent<EventDataBinder>();
        binder.eventName = "OnPauseGame";
        binder.component = target;
        binder.field = "text";
        binder.format = true;
        var unknown = go.AddComponent<EventListener>();
        unknown.eventName = "OnSomethingElse";
        // Has a valid event name but neither component nor field, which leads to a different
        // warning from the unknown name above.
        var badBinder = go.AddComponent<EventDataBinder>();
        badBinder.eventName = "OnPauseGame";
        go.SetActive(true);

        EventDispatcher.Instance.Dispatch(EventName.OnClaimDailyReward, null);
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, true);
        Assert.Equal(1, fired);
        // The binder turns the event's bool into text, and true becomes "True".
        Assert.Equal("True", target.text);
        Assert.True(game.Logs.Contains("Either the component or the target field is not valid"));
        Assert.True(game.Logs.Contains("'OnSomethingElse' is not an event name"));
        // Exactly two, one for the unknown name and one for the incomplete binder, so the two
        // valid adapters log no warning.
        Assert.Equal(2, game.Logs.Entries.Count(e => e.Level >= Engine.Diagnostics.LogLevel.Warning));

        // Switching the object off must unregister the listener, so the count stays at 1.
        go.SetActive(false);
        EventDispatcher.Instance.Dispatch(EventName.OnClaimDailyReward, null);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_binder_whose_member_is_missing_logs_and_registers_nothing()
    {
        // The music and sound managers already listen for the pause from boot on.
        var before = EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame);
        var go = new GameObject("b");
        go.SetActive(false);
        var target = go.AddComponent<Target>();
        var binder = go.AddComponent<EventDataBinder>();
        binder.eventName = "OnPauseGame";
        binder.component = target;
        binder.field = "nothingHere";
        go.SetActive(true);
        Assert.True(game.Logs.Contains("Cannot find member: Cannot find field or property named \"nothingHere\""));
        Assert.Equal(before, EventDispatcher.Instance.ListenerCount(EventName.OnPauseGame));
    }

    /// <summary>
    /// Enum.TryParse would accept the first three and "10", as it allows lists, outer spaces and
    /// numbers. NONE is a real member of the enum but is refused as well.
    /// </summary>
    [Theory]
    [InlineData("OnUnFocused, OnPauseGame")]
    [InlineData(" OnPauseGame")]
    [InlineData("OnPauseGame ")]
    [InlineData("onpausegame")]
    [InlineData("10")]
    [InlineData("NONE")]
    [InlineData("NoSuchEvent")]
    [InlineData("")]
    public void Adapters_register_nothing_for_what_is_not_an_exact_event_name(string name)
    {
        var watched = new[] { EventName.OnUnFocused, EventName.OnPauseGame, EventName.OnRemovedAds, EventName.NONE };
        var before = watched.Select(e => EventDispatcher.Instance.ListenerCount(e)).ToArray();
        var go = new GameObject("bad name");
        go.SetActive(false);
        var listener = go.AddComponent<EventListener>();
        listener.eventName = name;
        var binder = go.AddComponent<EventDataBinder>();
        binder.eventName = name;
        binder.component = go.AddComponent<Target>();
        binder.field = "text";
        go.SetActive(true);

        Assert.Equal(before, watched.Select(e => EventDispatcher.Instance.ListenerCount(e)).ToArray());
        // One warning comes from the listener and one from the binder.
        Assert.Equal(2, game.Logs.Entries.Count(e => e.Level == Engine.Diagnostics.LogLevel.Warning && e.Text.Contains("is not an event name")));
    }
}
