using PocketParty.Engine.Core;

namespace PocketParty.Engine.Sdk;

/// <summary>
/// Base of the SDK stand-ins whose answers come back later on the game thread. The game binds each one to the
/// running context's queue when its service host starts, so one stand-in can serve a restarted game.
/// </summary>
public abstract class SdkService
{
    private volatile MainThreadQueue? mainThread;

    public void Bind(MainThreadQueue queue) => mainThread = queue ?? throw new ArgumentNullException(nameof(queue));

    /// <summary>Queues an answer for the start of the next frame, never inside the call that caused it.</summary>
    protected void Answer(Action action)
        => (mainThread ?? throw new InvalidOperationException($"{GetType().Name} is not bound to a game: call Bind first.")).Post(action);
}
