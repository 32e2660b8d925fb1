using PocketParty.Engine.UI;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>
/// A flat picture of a character for reward cards: a body and head in the slot's colour and a hat band whose
/// colour tells the skins apart. It stands in for the 3D model on cards that only need to say "a new look".
/// </summary>
public sealed class SkinFigure : Behaviour
{
    public Image? body;
    public Image? head;
    public Image? band;
    public SkinId skinId;

    public void Show(SkinId skin, Color slotColor)
    {
        skinId = skin;
        if (body is not null)
        {
            body.Color = slotColor;
        }

        if (head is not null)
        {
            head.Color = slotColor;
        }

        if (band is not null)
        {
            band.Color = BandColor(skin);
        }
    }

    /// <summary>A steady hue per skin, spread round the colour wheel by the golden angle.</summary>
    public static Color BandColor(SkinId skin)
    {
        var h = ((int)skin * 0.618034f) % 1f;
        return FromHue(h, 0.75f, 0.95f);
    }

    private static Color FromHue(float h, float s, float v)
    {
        var i = (int)(h * 6f);
        var f = (h * 6f) - i;
        var p = v * (1f - s);
        var q = v * (1f - (f * s));
        var t = v * (1f - ((1f - f) * s));
        return (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
