using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>
/// An outline or drop shadow on a text that can be switched on and off with the component, as the chosen state of
/// a tab shows it: enabled it draws, disabled the text is plain again.
/// </summary>
public sealed class TextOutline : Behaviour
{
    public Text? text;
    public Color effectColor = new(0.1f, 0.08f, 0.25f, 0.6f);

    /// <summary>Outline width in canvas units; 0 for a shadow only.</summary>
    public float width = 4f;

    /// <summary>Shadow offset in canvas units; zero for an outline only.</summary>
    public Vector2 shadowOffset;

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool on)
    {
        var t = text is { IsAlive: true } ? text : text = GetComponent<Text>();
        if (t is null)
        {
            return;
        }

        if (width > 0f)
        {
            t.OutlineWidth = on ? width : 0f;
            t.OutlineColor = effectColor;
        }

        if (shadowOffset != Vector2.Zero)
        {
            t.ShadowOffset = on ? shadowOffset : Vector2.Zero;
            t.ShadowColor = effectColor;
        }
    }
}
