using System.Numerics;

namespace PocketParty.Engine.Physics;

/// <summary>
/// The collider pairs touching at this step and at the last one, so that enter and exit events come from comparing
/// the two. Lists and sets are reused from step to step.
/// </summary>
internal sealed class PairTracker
{
    private List<Pair> current = [];
    private List<Pair> previous = [];
    private Dictionary<long, int> currentIndex = [];
    private Dictionary<long, int> previousIndex = [];

    public List<Pair> Current => current;

    public List<Pair> Previous => previous;

    public static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Makes this step's pairs the previous ones and starts an empty set.</summary>
    public void BeginStep()
    {
        (current, previous) = (previous, current);
        (currentIndex, previousIndex) = (previousIndex, currentIndex);
        current.Clear();
        currentIndex.Clear();
    }

    public bool WasPresent(long key) => previousIndex.ContainsKey(key);

    public bool IsPresent(long key) => currentIndex.ContainsKey(key);

    public void Add(Collider a, Collider b, in Manifold manifold, Vector3 relativeVelocity)
    {
        var key = Key(a, b);
        if (currentIndex.ContainsKey(key))
        {
            return;
        }

        currentIndex[key] = current.Count;
        current.Add(new Pair(key, a, b, manifold, relativeVelocity));
    }

    /// <summary>Keeps last step's pair as it was (both sides asleep or resting).</summary>
    public void Carry(long key)
    {
        if (currentIndex.ContainsKey(key) || !previousIndex.TryGetValue(key, out var i))
        {
            return;
        }

        currentIndex[key] = current.Count;
        current.Add(previous[i]);
    }

    public void Clear()
    {
        current.Clear();
        previous.Clear();
        currentIndex.Clear();
        previousIndex.Clear();
    }

    internal readonly struct Pair(long key, Collider a, Collider b, in Manifold manifold, Vector3 relativeVelocity)
    {
        public readonly long Key = key;
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly Manifold Manifold = manifold;

        /// <summary>B's velocity minus A's at the first contact point.</summary>
        public readonly Vector3 RelativeVelocity = relativeVelocity;
    }
}
