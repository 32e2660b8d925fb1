using PocketParty.Game.Core.Data;

namespace PocketParty.Game.Screens.Custom;

/// <summary>One row of the colour list: up to four colours.</summary>
public sealed class ColorRowData
{
    public List<SkinColorData> skinColorData = [];
    public int maxCountPerRow = 4;

    public bool IsFullRow => skinColorData.Count >= maxCountPerRow;
}
