using System.Globalization;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>A countdown frame: the time left, turning red when it runs short.</summary>
public sealed class TimeFrame : Behaviour
{
    public static readonly Color Short = new(1f, 0f, 0f, 1f);
    public static readonly Color Plenty = new(1f, 1f, 1f, 1f);

    public Text? timeText;
    public Image? frameBackground;

    /// <summary>An offer's time left; red under an hour.</summary>
    public void SetTimeSpan(TimeSpan span)
    {
        if (timeText is null)
        {
            return;
        }

        timeText.Value = RemainingTime.FormatTimeV3(span);
        timeText.Color = span.TotalHours < 1 ? Short : Plenty;
    }

    /// <summary>A round's seconds left; red from 5 down.</summary>
    public void SetTimeSecond(float second)
    {
        if (timeText is null)
        {
            return;
        }

        // Round timers tick in whole seconds: those texts are made once, not every tick.
        var whole = (int)second;
        timeText.Value = whole == second ? Tools.NumberText.Of(whole) : second.ToString(CultureInfo.InvariantCulture);
        timeText.Color = second <= 5f ? Short : Plenty;
    }

    /// <summary>The background takes the colour's red, green and blue with <paramref name="alpha"/>; the colour's own alpha is not used.</summary>
    public void SetColorBackground(Color color, float alpha)
    {
        if (frameBackground is not null)
        {
            frameBackground.Color = new Color(color.r, color.g, color.b, alpha);
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
