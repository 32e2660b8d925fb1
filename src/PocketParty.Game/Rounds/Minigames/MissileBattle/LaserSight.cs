using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// The beam of a ready launcher, in its fighter's colour: it runs from the muzzle to the edge of the range, or to
/// the first wall or barrel in the way, so it never pokes through the arena's sides.
/// </summary>
public sealed class LaserSight : Behaviour
{
    public Transform? muzzle;
    public float range = 5f;
    public int blockingLayers = -1;
    public MeshRenderer? beam;

    /// <summary>Where the beam currently ends (the crosshair sits there).</summary>
    public Transform? tip;

    public float Length { get; private set; }

    public void Tint(Color slotColor)
    {
        if (beam?.Material is { } m)
        {
            var c = Color.Lerp(slotColor, Color.White, 0.3f);
            m.Color = new Color(c.r, c.g, c.b, 0.8f);
        }
    }

    protected override void LateUpdate()
    {
        if (muzzle is null)
        {
            return;
        }

        var from = muzzle.Position;
        var forward = muzzle.Forward;
        var length = range;
        if (Physics.Raycast(from, forward, out var hit, range, blockingLayers, QueryTriggerInteraction.Ignore))
        {
            length = MathF.Max(0.05f, hit.Distance);
        }

        Length = length;
        Transform.LocalPosition = muzzle.LocalPosition + new Vector3(0f, 0f, length * 0.5f);
        Transform.LocalScale = new Vector3(0.06f, 0.06f, length);
        if (tip is not null)
        {
            tip.LocalPosition = muzzle.LocalPosition + new Vector3(0f, 0f, length);
        }
    }
}
