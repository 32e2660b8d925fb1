using System.Collections.Concurrent;
using PocketParty.Engine.Diagnostics;

namespace PocketParty.Engine.Core;

/// <summary>Work finished on other threads (HTTP answers, SDK callbacks) is posted here and runs at the start of the next frame, on the game thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public int Pending => queue.Count;

    public void Post(Action action) => queue.Enqueue(action);

    internal void Drain()
    {
        // Only what was queued before this frame began; work posted while draining waits for the next frame.
        var n = queue.Count;
        for (var i = 0; i < n && queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Game-thread callback");
            }
        }
    }
}
