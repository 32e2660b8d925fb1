using PocketParty.Engine.Core;

namespace PocketParty.Engine.Hosting;

/// <summary>
/// What the platform tells the application about itself: focus gained or lost, paused or resumed by the system.
/// Hosts report changes (the window host on focus changes, tests directly); listeners run on the game thread.
/// </summary>
public sealed class ApplicationEvents
{
    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with the new focus state.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the system pauses the application and false when it resumes it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The context's instance, created on first use.</summary>
    public static ApplicationEvents Of(EngineContext context)
    {
        var events = context.Services.Get<ApplicationEvents>();
        if (events is null)
        {
            events = new ApplicationEvents();
            context.Services.Set(events);
        }

        return events;
    }

    public void ReportFocus(bool focused)
    {
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void ReportPause(bool paused)
    {
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
