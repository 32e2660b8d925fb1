using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Screens.Common;

/// <summary>
/// How a minigame's tile is drawn by code: its icon key ("icon_hurdle") picks a colour and a short glyph.
/// Unknown keys still get a tile, in a colour from the key's letters.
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

    public static string GlyphOf(MinigameId id) => id switch
    {
        MinigameId.Hurdle => "HU",
        MinigameId.MissileBattle => "MB",
        MinigameId.BikeRace => "BR",
        MinigameId.NinjaRun => "NR",
        MinigameId.FlashHand => "FH",
        MinigameId.PoleClimb => "PC",
        MinigameId.BalloonBurst => "BB",
        MinigameId.TeamHammer => "TH",
        MinigameId.TugOfWar => "TW",
        MinigameId.WindUp => "WU",
        MinigameId.BombPick => "BP",
        MinigameId.DrumChain => "DC",
        _ => "?",
    };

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
