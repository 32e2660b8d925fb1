using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// Something the UI draws in its rect: a colour (its alpha fades it), and whether it catches pointers. Controls
/// tint it through <see cref="TransitionTint"/>, which leaves <see cref="Color"/> to the game and its tweens.
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget, IColorTarget
{
    private RectTransform? rect;
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>Whether pointers stop at this graphic. Decorations turn it off so that the control under them gets the press.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by controls (pressed, disabled) on top of the colour.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    public RectTransform RectTransform => rect ??= UiObjects.RectOf(GameObject);

    /// <summary>The colour actually drawn.</summary>
    public Color DrawColor => color * TransitionTint;

    /// <summary>Adds this graphic's quads, laid out in <paramref name="frame"/>.</summary>
    internal abstract void Populate(UiDrawList list, in RectFrame frame, UiSystem ui);

    /// <summary>Whether a point inside the rect (local space) hits; a round button may say no at its corners.</summary>
    public virtual bool HitsLocalPoint(Vector2 local) => true;

    protected override void Awake()
    {
        _ = RectTransform;

        // The UI draws one graphic per object; a second one would never show, so say so where it was built.
        if (GameObject.GetComponent<Graphic>() is { } first && !ReferenceEquals(first, this))
        {
            throw new InvalidOperationException(
                $"{GameObject.Name} already draws a {first.GetType().Name}; give the {GetType().Name} a child object of its own.");
        }
    }
}
