namespace PocketParty.Game.Rounds.Minigames.Lumitag;

using PocketParty.Engine.BehaviourTrees;

/// <summary>Runs the bot up the course toward the finish (world -Z) at its own pace, drawn once when its tree wakes.</summary>
public sealed class MoveToTarget : Action
{
    public static readonly Vector3 Target = new(0f, 0f, -1f);

    public SharedLumitagPlayer self = new();
    public float speed;

    public override void OnAwake() => speed = GameRandom.Range(0.8f, 0.9f);

    public override TaskStatus OnUpdate()
    {
        if (self.Value is { } me)
        {
            LumitagSteer.Toward(me, Target, speed);
        }

        return TaskStatus.Success;
    }
}
