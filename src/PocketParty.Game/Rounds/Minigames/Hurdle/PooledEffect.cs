using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// Gives a finished one-shot effect back to the object pool instead of destroying it, so the puffs of a long
/// round reuse a handful of objects rather than making new ones at every jump.
/// </summary>
public sealed class PooledEffect : Behaviour
{
    private readonly Action<ParticleSystem> stopped;
    private ParticleSystem? hooked;

    public PooledEffect() => stopped = _ => Finished();

    /// <summary>Takes a copy of <paramref name="template"/> from the pool and plays it at <paramref name="position"/>.</summary>
    public static void Play(Template? template, Vector3 position, Transform? parent)
    {
        if (template is null)
        {
            return;
        }

        var go = ObjectPool.Spawn(template, position, Quaternion.Identity, parent);
        var effect = go.GetComponent<Effect>();
        effect?.Init(position, parent);
        effect?.Play();
    }

    private void Finished()
    {
        if (GameObject.ActiveInHierarchy)
        {
            ObjectPool.Recycle(GameObject);
        }
    }

    // Hooked once for the object's whole life, not at every enable: the main particle system listens to the same
    // event, and adding a second handler at each reuse would build a new multicast delegate every time. A parked
    // copy is inactive, so its system never reports a stop.
    protected override void Awake()
    {
        hooked = GetComponent<ParticleSystem>();
        if (hooked is not null)
        {
            hooked.Stopped += stopped;
        }
    }

    protected override void OnDestroy()
    {
        if (hooked is not null)
        {
            hooked.Stopped -= stopped;
            hooked = null;
        }
    }
}
