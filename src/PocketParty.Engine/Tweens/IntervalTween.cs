namespace PocketParty.Engine.Tweens;

/// <summary>A tween that changes nothing: the timer behind delayed calls.</summary>
public sealed class IntervalTween : Tween
{
    protected override Ease DefaultEase => Ease.Linear;

    protected override void Startup()
    {
    }

    protected override void Render(float eased, float progress)
    {
    }
}
