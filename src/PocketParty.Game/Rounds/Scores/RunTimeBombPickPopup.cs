using PocketParty.Engine.Audio;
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
    public TimeFrame? timeText;
    public float timeWarningTime = 5f;
    public AudioClip? whistleClip;
    public AudioClip? timeWarningClip;

    // Counted in the frame step rather than a routine, so that a turn's timer allocates nothing.
    private bool counting;
    private float left;
    private float nextTickAt;
    private Action? onDone;

    /// <summary>Counts <paramref name="_timeRun"/> seconds down to 0, then <paramref name="onComplete"/> and a hide.</summary>
    public void RunTime(float _timeRun, Action? onComplete)
    {
        counting = false;
        onDone = onComplete;
        left = _timeRun;
        nextTickAt = Time.ScaledTime + 1f;
        SoundSystem.Instance?.PlaySoundOneShot(whistleClip);
        timeText?.SetTimeSecond(left);

        // A zero count ends in this very call: the completion runs before the caller goes on.
        if (left <= 0f)
        {
            Finish();
            return;
        }

        counting = true;
    }

    public void SetBackgroundColor(Color color, float _alpha) => timeText?.SetColorBackground(color, _alpha);

    /// <summary>Whether a count is under way.</summary>
    public bool IsCounting => counting;

    protected override void Update()
    {
        base.Update();
        if (!counting)
        {
            return;
        }

        // Each second ends exactly when a one-second wait of the game would.
        while (counting && Time.ScaledTime >= nextTickAt)
        {
            nextTickAt += 1f;
            left -= 1f;
            timeText?.SetTimeSecond(left);
            if (left <= timeWarningTime)
            {
                SoundSystem.Instance?.PlaySoundOneShot(timeWarningClip);
            }

            if (left <= 0f)
            {
                Finish();
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        counting = false;
        onDone = null;
        Transform.KillTweens();
    }

    private void Finish()
    {
        counting = false;
        var done = onDone;
        onDone = null;
        done?.Invoke();
        Hide();
    }
}
