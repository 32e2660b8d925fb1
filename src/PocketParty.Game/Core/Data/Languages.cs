using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Data;

/// <summary>The language table ("Data/Languages"): each language's flag, keyed by its localization name.</summary>
public sealed class Languages
{
    private static readonly ResourceLoader<Languages> Loader = new("Data/Languages");
    private static readonly Languages Empty = new();

    public List<LanguageData> resourceDataList = [];

    public static List<LanguageData> GetResourceDataList() => Table.resourceDataList;

    /// <summary>The first record whose code is exactly the name, or none.</summary>
    public static LanguageData? GetResourceData(string code)
    {
        foreach (var d in Table.resourceDataList)
        {
            if (d is not null && string.Equals(d.code, code, StringComparison.Ordinal))
            {
                return d;
            }
        }

        return null;
    }

    private static Languages Table => TableGuard.Check(Loader, Empty, t => t.resourceDataList ??= []);
}
