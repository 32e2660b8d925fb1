using PocketParty.Game.Core.Framework;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>The colours that tint bodies, avatars and every slot-coloured control ("Data/SkinColors").</summary>
public sealed class SkinColors
{
    private static readonly ResourceLoader<SkinColors> Loader = new("Data/SkinColors");
    private static readonly SkinColors Empty = new();

    public List<SkinColorData> resourceDataList = [];

    public static List<SkinColorData> GetResourceDataList() => Table.resourceDataList;

    public static SkinColorData? GetResourceData(SkinColorId id)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        Log.Error($"SkinColors has no record for {id}.");
        return null;
    }

    /// <summary>The colour of an id; white (logged) when the table lacks it.</summary>
    public static Color GetColor(SkinColorId id) => GetResourceData(id)?.skinColor ?? Color.White;

    private static SkinColors Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
