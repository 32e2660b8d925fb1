using PocketParty.Engine.Physics;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>The trigger across the course at the far end: a runner whose body enters it has crossed the line, once.</summary>
public sealed class FinishLine : Behaviour, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<LumitagPlayer>() is not { isFinish: false, IsDead: false } runner)
        {
            return;
        }

        runner.OnFinish();
        (GameplayController.Instance as LumitagController)?.OnPlayerFinish(runner);
    }
}
