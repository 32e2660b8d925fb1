/*
 * Turns the round's start and end events into calls on the rope chain: the start event pulls it
 * taut, the end event lets it fall. It listens only while enabled, and the handlers sit in fields
 * so that removal passes the same delegates that were added.
 */
using PocketParty.Game.Core.Events;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>The rope between the teams: picked up taut at the whistle, let go slack when the round is decided.</summary>
public sealed class Rope : Behaviour
{
    public RopeChain? ragdollActivator;

    private readonly EventDispatcher.Handler roundStarted;
    private readonly EventDispatcher.Handler roundEnded;

    public Rope()
    {
        roundStarted = (_, _) => ragdollActivator?.ActivateRagdoll(false);
        roundEnded = (_, _) => ragdollActivator?.ActivateRagdoll(true);
    }

    protected override void OnEnable()
    {
        EventDispatcher.Instance.AddListener(EventName.OnStartGameRound, roundStarted, 0);
        EventDispatcher.Instance.AddListener(EventName.OnEndGameRound, roundEnded, 0);
    }

    protected override void OnDisable()
    {
        // With no engine context left, the dispatcher is not touched.
        if (EngineContext.CurrentOrNull is null)
        {
            return;
        }

        EventDispatcher.Instance.RemoveListener(EventName.OnStartGameRound, roundStarted);
        EventDispatcher.Instance.RemoveListener(EventName.OnEndGameRound, roundEnded);
    }
}
