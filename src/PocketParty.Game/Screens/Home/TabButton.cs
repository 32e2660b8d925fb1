/*
 * Animates one tab between its chosen and unchosen look and passes taps on to MainPopup. A tap
 * does not restyle the button itself: ChangeTab calls SetChosen on both tabs, which keeps them
 * opposite.
 */
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.Home;

/// <summary>A tab of the home screen's bottom bar: the chosen one is wider, brighter and shows its label.</summary>
public sealed class TabButton : BaseButton
{
    public MainTab tab;
    public Vector2 chosenSize = new(560f, 200f);
    public Vector2 unchosenSize = new(400f, 170f);
    public Color chosenColor = new(1f, 0.62f, 0.2f);
    public Color unchosenColor = new(0.42f, 0.36f, 0.7f);
    public IconTabButton? icon;
    public Text? label;
    public float chosenDuration = 0.3f;

    private RectTransform? rect;
    private Image? image;

    private RectTransform Rect => rect ??= UiObjects.RectOf(GameObject);

    public void SetChosen(bool chosen)
    {
        var r = Rect;
        // Colour, size and label fade run under separate targets (this, the rect, the label), so
        // each is killed separately. Otherwise a quick second tap would leave two tweens writing
        // the same value.
        Tween.Kill(this);
        Tween.Kill(r);
        image ??= GetComponent<Image>();
        if (image is { } img)
        {
            Tween.To(() => img.Color, c => img.Color = c, chosen ? chosenColor : unchosenColor, chosenDuration).SetTarget(this).SetUpdate(true).SetLink(GameObject);
        }

        Tween.To(() => r.SizeDelta, v => r.SizeDelta = v, chosen ? chosenSize : unchosenSize, chosenDuration).SetTarget(r).SetUpdate(true).SetLink(GameObject);
        icon?.SetChosen(chosen);
        if (label is not null)
        {
            Tween.Kill(label);
            label.TweenFade(chosen ? 1f : 0f, chosenDuration).SetUpdate(true).SetLink(GameObject);
        }
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        // If the manager or the popup is absent, the tap changes no tab.
        UIManager.Instance?.GetPopup<MainPopup>(PopupId.Main)?.ChangeTab(tab);
    }
}
