namespace PocketParty.Game.Screens.Common;

/// <summary>
/// The colour of a minigame's tile, picked from its icon key ("icon_hurdle") so it is the same on every run.
/// Unknown keys still get a tile, in a colour from the key's letters. The picture on it is the key's icon.
/// </summary>
public static class MinigameLook
{
    public static Color ColorOf(string iconKey)
    {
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
