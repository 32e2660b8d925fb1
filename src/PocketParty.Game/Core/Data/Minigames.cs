/*
 * Serves minigame records, the list of their ids and a random pick from one loaded table. Reads go
 * through Table, which yields an empty catalogue if loading fails and never a null list, though
 * single entries may still be null.
 */
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>The minigame catalogue ("Data/Minigames"), in game-list order.</summary>
public sealed class Minigames
{
    private static readonly ResourceLoader<Minigames> Loader = new("Data/Minigames");
    private static readonly Minigames Empty = new();

    public List<MinigameData> resourceDataList = [];

    public static List<MinigameData> GetResourceDataList() => Table.resourceDataList;

    /// <summary>The first record with the id; none (logged) when the catalogue has no such minigame.</summary>
    public static MinigameData? GetResourceData(MinigameId id)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        Log.Error($"Minigames has no record for {id}.");
        return null;
    }

    /// <summary>
    /// Builds a new list, so callers may change it freely. Catalogue order and duplicate ids are
    /// kept, and null entries are dropped.
    /// </summary>
    public static List<MinigameId> GetMinigameIds()
    {
        var list = Table.resourceDataList;
        var ids = new List<MinigameId>(list.Count);
        foreach (var d in list)
        {
            if (d is not null)
            {
                ids.Add(d.id);
            }
        }

        return ids;
    }

    public static MinigameId GetRandomMinigameId()
    {
        var list = Table.resourceDataList;
        if (list.Count == 0)
        {
            Log.Error("No minigames available.");
            return MinigameId.None;
        }

        // The upper bound is excluded, so the index stays in range. Null entries are not filtered
        // out beforehand: drawing one gives None without a log, so callers must expect None even
        // from a filled catalogue.
        return list[GameRandom.Range(0, list.Count)]?.id ?? MinigameId.None;
    }

    private static Minigames Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
