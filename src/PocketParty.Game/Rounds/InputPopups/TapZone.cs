using PocketParty.Engine.UI;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// A big area of the screen that one player taps: every tap clicks and buzzes like any button, then runs the
/// player's action. Its fill and frame wear the player's slot colour.
/// </summary>
public sealed class TapZone : BaseButton
{
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public RectTransform? rectTransform;
    public Action? onClickAction;

    /// <summary>The soft wash over the zone and its border, both in the slot colour.</summary>
    public Image? fill;
    public Image? frame;

    /// <summary>The finger badge in the middle (slot colour too).</summary>
    public Image? badge;

    public RectTransform ThisRectTransform => rectTransform is { IsAlive: true } r ? r : rectTransform = UiObjects.RectOf(GameObject);

    public void AssignAction(Action? action) => onClickAction = action;

    public void DeActive() => GameObject.SetActive(false);

    public void SetColor(Color color)
    {
        if (fill is { IsAlive: true })
        {
            fill.Color = new Color(color.r, color.g, color.b, 0.22f);
        }

        if (frame is { IsAlive: true })
        {
            frame.Color = new Color(color.r, color.g, color.b, 0.9f);
        }

        if (badge is { IsAlive: true })
        {
            badge.Color = color == Clear ? Color.White : color;
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        onClickAction?.Invoke();
    }
}
