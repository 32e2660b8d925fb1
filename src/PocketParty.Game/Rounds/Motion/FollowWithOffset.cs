namespace PocketParty.Game.Rounds.Motion;

/// <summary>Keeps this object at the offset from its target that it had when it started.</summary>
public sealed class FollowWithOffset : Behaviour
{
    public Transform? target;
    public Vector3 offset;

    protected override void Start()
    {
        if (target is { IsAlive: true })
        {
            offset = Transform.Position - target.Position;
        }
    }

    protected override void Update()
    {
        if (target is { IsAlive: true })
        {
            Transform.Position = target.Position + offset;
        }
    }
}
