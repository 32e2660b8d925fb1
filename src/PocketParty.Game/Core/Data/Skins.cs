/*
 * Finds skins by id and names the skin for bots, both from one loaded table. Table replaces a
 * failed load with an empty catalogue and a null list with an empty one, but leaves botSkin alone,
 * so that field is checked where it is read.
 */
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>The skin catalogue ("Data/Skins") and the skin every bot wears.</summary>
public sealed class Skins
{
    private static readonly ResourceLoader<Skins> Loader = new("Data/Skins");
    private static readonly Skins Empty = new();

    public List<SkinData> resourceDataList = [];
    public SkinData? botSkin;

    public static List<SkinData> GetResourceDataList() => Table.resourceDataList;

    public static SkinData? GetResourceData(SkinId id)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        Log.Error($"Skins has no record for {id}.");
        return null;
    }

    /// <summary>The bots' skin; the default skin (logged) when the table names none.</summary>
    public static SkinId GetBotSkinId
    {
        get
        {
            // The bot skin is a record of its own beside the list, and its id is not looked up
            // there. After a failed load it is null, so bots get the default skin.
            var bot = Table.botSkin;
            if (bot is null || bot.id == SkinId.None)
            {
                Log.Error("Skins has no bot skin; bots wear the default skin.");
                return SkinId.Default;
            }

            return bot.id;
        }
    }

    private static Skins Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
