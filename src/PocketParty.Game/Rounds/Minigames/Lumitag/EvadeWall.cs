namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Sidesteps a block in the bot's way: turns toward world right (+X) and walks on at 0.9 of full stick.</summary>
public sealed class EvadeWall : Action
{
    public const float Speed = 0.9f;
    public static readonly Vector3 Side = new(1f, 0f, 0f);

    public SharedLumitagPlayer self = new();

    public override TaskStatus OnUpdate()
    {
        if (self.Value is { } me)
        {
            LumitagSteer.Toward(me, Side, Speed);
        }

        return TaskStatus.Success;
    }
}
