/*
 * Shuffles the child indices when a run starts, then ticks children in that order until one does
 * not fail.
 */
using PocketParty.Engine.Core;

namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A selector that tries its children in a fresh random order (from the game's seeded random source) at every run.</summary>
public sealed class RandomSelector : Composite
{
    private int[] order = [];
    private int index;

    public RandomSelector(params Task[] children)
        : base(children)
    {
    }

    public override void OnAwake() => order = new int[children.Count];

    public override void OnStart()
    {
        // Add can change the child count after OnAwake, and a stale length would skip children or
        // index past the list.
        if (order.Length != children.Count)
        {
            order = new int[children.Count];
        }

        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        index = 0;
    }

    public override TaskStatus OnUpdate()
    {
        while (index < order.Length)
        {
            var s = children[order[index]].Tick();
            // Running also returns here with index unmoved, so the next tick resumes this child
            // without retrying earlier failures.
            if (s != TaskStatus.Failure)
            {
                return s;
            }

            index++;
        }

        // Also reached at once when there are no children.
        return TaskStatus.Failure;
    }
}
