using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Events;

namespace PocketParty.Game.Core.Settings;

/// <summary>
/// A looping sound owned by whoever asked for it. It pauses with the game until its owner kills it; killing it
/// twice, or after its object is gone, is harmless.
/// </summary>
public sealed class LoopingSoundHandle
{
    private bool listening;

    public LoopingSoundHandle(AudioSource? source)
    {
        audioSource = source;
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        listening = true;
    }

    /// <summary>The looping player, or none after <see cref="Kill"/>.</summary>
    public AudioSource? audioSource { get; private set; }

    public bool IsKilled => !listening;

    public void Kill()
    {
        if (listening)
        {
            listening = false;
            // The bus belongs to the running game; after a shutdown there is nothing to leave.
            if (EngineContext.CurrentOrNull is not null)
            {
                EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);
            }
        }

        var source = audioSource;
        audioSource = null;
        if (source is not null && source.IsAlive)
        {
            source.Stop();
            GameObject.Destroy(source.GameObject);
        }
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        var source = audioSource;
        if (payload is not bool paused || source is null || !source.IsAlive)
        {
            return;
        }

        if (paused)
        {
            source.Pause();
        }
        else
        {
            source.UnPause();
        }
    }
}
