using PocketParty.Engine.Physics;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Weapons;

/// <summary>
/// A fighter's range: a sphere trigger on a child of the fighter that lists the tagged colliders inside it in the
/// order they came in, and names the nearest one that is switched on and within <see cref="range"/>. The trigger
/// moves with the fighter's own body, so the physics never pairs it with its own fighter's collider.
/// </summary>
public sealed class FindClosestTarget : Behaviour, IFindAllTarget
{
    public float range = 5f;
    public string targetTag = "Player";
    public List<Collider> allTarget = [];

    private Collider? col;

    public float Range => range;

    public Collider? ThisCollider => col is { IsAlive: true } ? col : col = GetComponent<Collider>();

    public Collider? ClosestTarget => GetCurrentTarget();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(targetTag) && !allTarget.Contains(other))
        {
            allTarget.Add(other);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(targetTag))
        {
            allTarget.Remove(other);
        }
    }

    /// <summary>
    /// The nearest listed collider that is on and within range; on equal distances the one that came in first.
    /// A plain scan for the minimum gives the same answer as a stable sort by distance, without reordering the list.
    /// </summary>
    public Collider? GetCurrentTarget()
    {
        Collider? best = null;
        var bestDistance = float.MaxValue;
        var here = Transform.Position;
        for (var i = 0; i < allTarget.Count; i++)
        {
            var c = allTarget[i];
            if (!c.IsAlive || !c.Enabled || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var d = Vector3.Distance(here, c.Transform.Position);
            if (d > range || d >= bestDistance)
            {
                continue;
            }

            best = c;
            bestDistance = d;
        }

        return best;
    }

    public List<Collider> GetAllTarget() => allTarget;

    /// <summary>Makes the trigger sphere as big as the range.</summary>
    public void SetRange()
    {
        if (ThisCollider is SphereCollider sphere)
        {
            sphere.Radius = range;
        }
    }
}
