using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Screens.Home;

/// <summary>The icon of a tab button: it grows and rises when its tab is chosen.</summary>
public sealed class IconTabButton : Behaviour
{
    public float moveDuration = 0.3f;
    public Sprite? chosenIcon;
    public Sprite? unchosenIcon;
    public Vector2 chosenPos = new(0f, 30f);
    public Vector2 unchosenPos = Vector2.Zero;
    public Vector2 chosenSize = new(120f, 120f);
    public Vector2 unchosenSize = new(96f, 96f);
    public Color chosenTint = Color.White;
    public Color unchosenTint = new(1f, 1f, 1f, 0.75f);

    private RectTransform? rect;
    private Image? image;

    private RectTransform Rect => rect ??= UiObjects.RectOf(GameObject);

    private Image? Icon => image ??= GetComponent<Image>();

    public void SetChosen(bool chosen)
    {
        if (Icon is { } icon)
        {
            var sprite = chosen ? chosenIcon : unchosenIcon;
            if (sprite is not null)
            {
                icon.Sprite = sprite;
            }

            icon.Color = chosen ? chosenTint : unchosenTint;
        }

        // Two side-by-side tweens rather than a sequence: a tween that dies with its target must not be left
        // inside a sequence that outlives it.
        Tween.Kill(this);
        var r = Rect;
        Tween.To(() => r.SizeDelta, v => r.SizeDelta = v, chosen ? chosenSize : unchosenSize, moveDuration).SetTarget(this).SetUpdate(true).SetLink(GameObject);
        Tween.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, chosen ? chosenPos : unchosenPos, moveDuration).SetTarget(this).SetUpdate(true).SetLink(GameObject);
    }
}
