using PocketParty.Engine.UI;

namespace PocketParty.Game.Screens.LoadingScene;

/// <summary>A bar from 0 to 1: its fill stretches from the left edge to the value (kept a little wide so rounded ends stay round).</summary>
public sealed class ProgressBar : Behaviour
{
    public RectTransform? fill;
    private float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            if (fill is not null)
            {
                fill.AnchorMax = new Vector2(Math.Max(this.value, 0.06f), 1f);
            }
        }
    }
}
