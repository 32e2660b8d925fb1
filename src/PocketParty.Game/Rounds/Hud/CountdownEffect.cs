/*
 * Runs the start countdown from a single clock, using one text label and a set of confetti images.
 * Play resets the clock and draws the first frame; Update then advances it and Show derives the
 * label from the time left. A change of label restarts the pop, and the change to GO! also throws
 * the confetti. Animate sets scale, fade and confetti motion from the label's age.
 */
using PocketParty.Engine.UI;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// The start countdown drawn big enough for four people round one screen: "READY?" until the last three seconds,
/// then 3, 2, 1 each popping in with a little overshoot, then "GO!" with a confetti burst as play starts. It runs
/// on scaled time, so it stands still while the game is paused, in step with the round's own wait.
/// </summary>
public sealed class CountdownEffect : Behaviour
{
    public const string Ready = "READY?";
    public const string Go = "GO!";
    private const float GoTime = 0.9f;
    private const float PopTime = 0.28f;

    private static readonly string[] Digits = ["1", "2", "3"];
    private static readonly Color[] DigitColors = [new(1f, 0.83f, 0.2f), new(1f, 0.58f, 0.2f), new(1f, 0.36f, 0.38f)];
    private static readonly Color ReadyColor = new(1f, 1f, 1f);
    private static readonly Color GoColor = new(0.36f, 0.9f, 0.45f);

    private float total;
    private float elapsed;
    private float shownSince;
    /// <summary>
    /// Holds the very string instance taken from Ready, Go or Digits, so Show can detect a change
    /// by reference.
    /// </summary>
    private string? shown;
    private Vector2[] confettiVelocity = [];

    public Text? label;

    /// <summary>Bits thrown out on "GO!".</summary>
    public List<Image> confetti = [];

    public bool IsPlaying { get; private set; }

    /// <summary>What the countdown shows now: "READY?", a digit, "GO!", or none once it is over.</summary>
    public string? CurrentLabel => IsPlaying ? shown : null;

    public void Play(float seconds)
    {
        // A negative length counts as zero, and zero goes straight to GO!.
        total = MathF.Max(0f, seconds);
        elapsed = 0f;
        shown = null;
        IsPlaying = true;
        GameObject.SetActive(true);
        // Velocities pair with pieces by index, so the pieces must be in the list before Play
        // sizes this array.
        if (confettiVelocity.Length != confetti.Count)
        {
            confettiVelocity = new Vector2[confetti.Count];
        }

        for (var i = 0; i < confetti.Count; i++)
        {
            confetti[i].GameObject.SetActive(false);
        }

        Show(0f);
    }

    /// <summary>
    /// Hides the label by its alpha and leaves this object active; the IsPlaying check keeps Update
    /// idle until the next Play.
    /// </summary>
    public void Stop()
    {
        IsPlaying = false;
        shown = null;
        if (label is { IsAlive: true })
        {
            label.Alpha = 0f;
        }

        for (var i = 0; i < confetti.Count; i++)
        {
            confetti[i].GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        var dt = Time.DeltaTime;
        elapsed += dt;
        // GO! stays up for GoTime after zero, so a 3 second countdown ends at 3.9.
        if (elapsed >= total + GoTime)
        {
            Stop();
            return;
        }

        Show(dt);
    }

    private void Show(float dt)
    {
        var remaining = total - elapsed;
        string next;
        Color color;
        if (remaining <= 0f)
        {
            next = Go;
            color = GoColor;
        }
        else if (remaining > 3f)
        {
            next = Ready;
            color = ReadyColor;
        }
        else
        {
            // Rounding up keeps a digit until its second is used: 2.4 left shows 3, exactly 2 left
            // shows 2.
            var digit = Math.Clamp((int)MathF.Ceiling(remaining), 1, 3);
            next = Digits[digit - 1];
            color = DigitColors[digit - 1];
        }

        if (!ReferenceEquals(next, shown))
        {
            shown = next;
            shownSince = elapsed;
            if (label is { IsAlive: true })
            {
                label.Value = next;
                label.Color = color;
                label.FontSize = next.Length > 3 ? 170f : 480f;
            }

            if (ReferenceEquals(next, Go))
            {
                Burst();
            }
        }

        Animate(dt);
    }

    private void Animate(float dt)
    {
        if (label is not { IsAlive: true })
        {
            return;
        }

        // Pop in from large with an overshoot (back-out), then fade over the last fifth of the beat.
        var age = elapsed - shownSince;
        var t = Math.Clamp(age / PopTime, 0f, 1f);
        const float S = 2.2f;
        // At t 0 back is 0 and the scale 1.8; at t 0.5 back is 1.15 and the scale dips to 0.88; at
        // t 1 it settles at 1.
        var back = 1f + ((S + 1f) * MathF.Pow(t - 1f, 3f)) + (S * MathF.Pow(t - 1f, 2f));
        label.RectTransform.VisualScale = 1.8f - (0.8f * back);
        // READY? lasts for whatever exceeds the three digit seconds: out of 5 it gets 2 and fades
        // from 1.6. The 0.01 floor keeps the fade's divisor above zero.
        var beat = ReferenceEquals(shown, Go) ? GoTime : ReferenceEquals(shown, Ready) ? MathF.Max(0.01f, total - 3f) : 1f;
        var fadeFrom = beat * 0.8f;
        label.Alpha = age < fadeFrom ? 1f : Math.Clamp(1f - ((age - fadeFrom) / (beat - fadeFrom)), 0f, 1f);

        for (var i = 0; i < confetti.Count; i++)
        {
            var piece = confetti[i];
            if (!piece.GameObject.ActiveSelf)
            {
                continue;
            }

            var v = confettiVelocity[i];
            v.Y -= 2600f * dt;
            confettiVelocity[i] = v;
            var rect = piece.RectTransform;
            rect.AnchoredPosition += v * dt;
            rect.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i % 2 == 0 ? 7f : -9f) * dt);
            piece.Alpha = label.Alpha;
        }
    }

    private void Burst()
    {
        for (var i = 0; i < confetti.Count; i++)
        {
            // Spaces the pieces evenly, 20 degrees apart for 18, with up to 0.2 radians of jitter;
            // the extra 700 on Y lifts the whole burst before gravity wins.
            var angle = (MathF.Tau * i / confetti.Count) + GameRandom.Range(-0.2f, 0.2f);
            var speed = GameRandom.Range(900f, 1500f);
            confettiVelocity[i] = new Vector2(MathF.Cos(angle) * speed, (MathF.Sin(angle) * speed) + 700f);
            var piece = confetti[i];
            piece.RectTransform.AnchoredPosition = Vector2.Zero;
            piece.GameObject.SetActive(true);
        }
    }
}
