using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using SkiaSharp;

namespace PocketParty.Game.Screens.Common.Icons;

/// <summary>
/// The one place a minigame's drawing key ("icon_hurdle", from the catalogue) becomes a sprite, so the game list,
/// tutorials and loading screens all show the same art. Each picture is painted once, on first use, and kept.
/// A key without art gets the fallback star and one warning, the first time it is asked for.
/// </summary>
public static class MinigameIcons
{
    public const string FallbackName = "icon_fallback";

    private static readonly Dictionary<string, Action<SKCanvas>> Painters = new(StringComparer.Ordinal)
    {
        ["icon_hurdle"] = MinigamePictograms.Hurdle,
        ["icon_missilebattle"] = MinigamePictograms.MissileBattle,
        ["icon_bikerace"] = MinigamePictograms.BikeRace,
        ["icon_ninjarun"] = MinigamePictograms.NinjaRun,
        ["icon_flashhand"] = MinigamePictograms.FlashHand,
        ["icon_poleclimb"] = MinigamePictograms.PoleClimb,
        ["icon_teamhammer"] = MinigamePictograms.TeamHammer,
        ["icon_tugofwar"] = MinigamePictograms.TugOfWar,
        ["icon_windup"] = MinigamePictograms.WindUp,
        ["icon_bombpick"] = MinigamePictograms.BombPick,
        ["icon_lumitag"] = MinigamePictograms.Lumitag,
    };

    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);
    private static readonly Lazy<Sprite> FallbackLazy = new(() => IconCanvas.Sticker(FallbackName, MinigamePictograms.Unknown));

    /// <summary>The star shown for any key without art.</summary>
    public static Sprite Fallback => FallbackLazy.Value;

    /// <summary>Every key that has art of its own.</summary>
    public static IReadOnlyCollection<string> Keys => Painters.Keys;

    /// <summary>The picture for a drawing key; the fallback (logged once per key) when the key has none.</summary>
    public static Sprite Get(string? iconKey)
    {
        var key = iconKey ?? string.Empty;
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var sprite))
            {
                return sprite;
            }

            if (Painters.TryGetValue(key, out var paint))
            {
                sprite = IconCanvas.Sticker(key, paint);
            }
            else
            {
                Log.Warning($"No icon is drawn for the minigame key \"{key}\"; showing the fallback star.");
                sprite = Fallback;
            }

            Cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// The key's picture on a round badge in the tile colour of the game, for the tutorial pages; null when the
    /// key has no art, so the caller keeps its own picture.
    /// </summary>
    public static Sprite? Badge(string name, string iconKey, bool trophy)
    {
        if (!Painters.TryGetValue(iconKey, out var paint))
        {
            return null;
        }

        var c = MinigameLook.ColorOf(iconKey);
        var disc = new SKColor((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f));
        return IconCanvas.Badge(name, disc, trophy ? ScreenIcons.PaintTrophy : paint);
    }

    /// <summary>The picture of a minigame of the catalogue, by its id.</summary>
    public static Sprite For(MinigameId id) => Get(Minigames.GetResourceData(id)?.icon);

    public static bool IsFallback(Sprite sprite) => ReferenceEquals(sprite, Fallback);
}
