using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// A turn timer: a whistle, then the seconds counting down with a warning beep over the last ones; at zero it
/// runs the turn's end and goes away.
/// </summary>
public sealed class RunTimeBombPickPopup : BasePopup
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    public TimeFrame? timeText;
    public float timeWarningTime = 5f;
    public AudioClip? whistleClip;
    public AudioClip? timeWarningClip;

    private Routine? running;

    /// <summary>Counts <paramref name="_timeRun"/> seconds down to 0, then <paramref name="onComplete"/> and a hide.</summary>
    public void RunTime(float _timeRun, Action? onComplete)
    {
        if (running is not null)
        {
            StopRoutine(running);
        }

        running = null;
        var routine = Count(_timeRun, onComplete);

        // A zero count ends in this very call: the completion runs before the caller goes on.
        if (routine.MoveNext())
        {
            running = StartRoutine(Continue(routine));
        }
    }

    public void SetBackgroundColor(Color color, float _alpha) => timeText?.SetColorBackground(color, _alpha);

    /// <summary>Whether a count is under way.</summary>
    public bool IsCounting => running is { IsRunning: true };

    protected override void OnDisable()
    {
        base.OnDisable();
        running = null;
        Transform.KillTweens();
    }

    private IEnumerator Count(float t, Action? onComplete)
    {
        SoundSystem.Instance?.PlaySoundOneShot(whistleClip);
        timeText?.SetTimeSecond(t);
        while (t > 0f)
        {
            t -= 1f;
            yield return OneSecond;
            timeText?.SetTimeSecond(t);
            if (t <= timeWarningTime)
            {
                SoundSystem.Instance?.PlaySoundOneShot(timeWarningClip);
            }
        }

        running = null;
        onComplete?.Invoke();
        Hide();
    }

    private static IEnumerator Continue(IEnumerator started)
    {
        yield return started.Current;
        while (started.MoveNext())
        {
            yield return started.Current;
        }
    }
}
