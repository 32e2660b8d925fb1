using PocketParty.Game.Core.Data;

namespace PocketParty.Game.Screens.Custom;

/// <summary>One row of the skin list: up to three skins.</summary>
public sealed class SkinRowData
{
    public List<SkinData> skinData = [];
    public int maxCountPerRow = 3;

    public bool IsFullRow => skinData.Count >= maxCountPerRow;
}
