using PocketParty.Engine.Hosting;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Timers;

/// <summary>
/// Pauses and resumes the game through the time scale, tells the game when the application loses or regains
/// focus, and resets the daily counters on a new calendar day (checked at start and whenever focus is lost).
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private bool isPaused;
    private ApplicationEvents? app;

    /// <summary>True while the application is out of focus or paused by the system (not the game pause).</summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            if (value)
            {
                UpdateTime();
            }

            EventDispatcher.Instance.Dispatch(EventName.OnUnFocused, value);
        }
    }

    public void PauseGame()
    {
        Time.TimeScale = 0f;
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, true);
    }

    /// <summary>Always back to full speed: there is no pause count.</summary>
    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        EventDispatcher.Instance.Dispatch(EventName.OnPauseGame, false);
    }

    /// <summary>The day check: on a new calendar date advance the daily reward and reset the coin-ad count; always store now.</summary>
    public void UpdateTime()
    {
        var now = Time.Now;
        var last = UserDataManager.LastOnlineTime;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Online in different day: _dateTime: {0}, _lastTime:{1}", now, last));
        if (now.Date != last.Date)
        {
            DailyRewardProgress.OnChangeNextDay();
            UserDataManager.RewardCoinAdWatchedCount = 0;
        }

        UserDataManager.LastOnlineTime = now;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Save LastOnlineTime:{0}", UserDataManager.LastOnlineTime));
    }

    protected override void OnEnable()
    {
        app = ApplicationEvents.Of(EngineContext.Current);
        app.FocusChanged += OnApplicationFocus;
        app.PauseChanged += OnApplicationPause;
    }

    protected override void Start() => UpdateTime();

    protected override void OnDisable()
    {
        if (app is not null)
        {
            app.FocusChanged -= OnApplicationFocus;
            app.PauseChanged -= OnApplicationPause;
            app = null;
        }
    }

    private void OnApplicationFocus(bool focused) => IsPaused = !focused;

    private void OnApplicationPause(bool paused) => IsPaused = paused;
}
