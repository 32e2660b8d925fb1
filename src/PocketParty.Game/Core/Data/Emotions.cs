/*
 * Looks up face records by id in a loaded table. Each access goes through Table, which swaps in
 * the empty catalogue when loading fails and replaces a null list, so readers need to guard only
 * against null entries.
 */
using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>The face catalogue ("Data/Emotions").</summary>
public sealed class Emotions
{
    private static readonly ResourceLoader<Emotions> Loader = new("Data/Emotions");
    private static readonly Emotions Empty = new();

    public List<EmotionData> resourceDataList = [];

    public static List<EmotionData> GetResourceDataList() => Table.resourceDataList;

    /// <summary>
    /// The first match wins; a miss is logged and gives null, which the caller must handle.
    /// </summary>
    public static EmotionData? GetResourceData(EmotionId id)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        Log.Error($"Emotions has no record for {id}.");
        return null;
    }

    private static Emotions Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
