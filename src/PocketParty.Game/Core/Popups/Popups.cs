using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Popups;

/// <summary>The popup table ("Data/Popups"): one record per popup id.</summary>
public sealed class Popups
{
    public static readonly ResourceLoader<Popups> Loader = new("Data/Popups");

    public List<PopupData> resourceDataList = [];

    /// <summary>The loaded table; an empty one (logged by the loader) when the asset is missing or broken.</summary>
    public static Popups Table => Loader.Resource ?? Empty;

    private static readonly Popups Empty = new();

    public List<PopupData> GetResourceDataList() => resourceDataList;

    /// <summary>The first record of <paramref name="id"/>, or none.</summary>
    public PopupData? GetResourceData(PopupId id)
    {
        for (var i = 0; i < resourceDataList.Count; i++)
        {
            var d = resourceDataList[i];
            if (d is not null && d.id == id)
            {
                return d;
            }
        }

        return null;
    }
}
