namespace PocketParty.Game.Screens.Common;

/// <summary>
/// The colour of a minigame's tile, by its icon key ("icon_hurdle"). The games of the catalogue have colours of
/// their own, chosen so no two neighbours in the list look alike (a hash of the key gave three pairs of twins);
/// unknown keys still get a tile, in a colour from the key's letters. The picture on it is the key's icon.
/// </summary>
public static class MinigameLook
{
    private static readonly Dictionary<string, Color> Palette = new(StringComparer.Ordinal)
    {
        ["icon_hurdle"] = new Color(0.36f, 0.80f, 0.95f),
        ["icon_missilebattle"] = new Color(0.96f, 0.42f, 0.45f),
        ["icon_bikerace"] = new Color(0.42f, 0.45f, 0.95f),
        ["icon_ninjarun"] = new Color(0.30f, 0.78f, 0.62f),
        ["icon_flashhand"] = new Color(0.90f, 0.40f, 0.85f),
        ["icon_poleclimb"] = new Color(0.50f, 0.85f, 0.32f),
        ["icon_teamhammer"] = new Color(1.00f, 0.62f, 0.25f),
        ["icon_tugofwar"] = new Color(0.97f, 0.50f, 0.70f),
        ["icon_windup"] = new Color(0.25f, 0.55f, 0.92f),
        ["icon_bombpick"] = new Color(0.72f, 0.42f, 0.92f),
        ["icon_lumitag"] = new Color(0.98f, 0.82f, 0.30f),
    };

    public static Color ColorOf(string iconKey)
    {
        if (Palette.TryGetValue(iconKey, out var own))
        {
            return own;
        }

        var hash = 17;
        foreach (var c in iconKey)
        {
            hash = (hash * 31) + c;
        }

        var hue = (hash & 0x7fffffff) % 360 / 360f;
        return FromHue(hue, 0.6f, 0.95f);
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
