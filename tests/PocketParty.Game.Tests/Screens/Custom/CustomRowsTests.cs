/*
 * Checks, without starting a game, how BuildRows cuts the colour and skin catalogues into rows for
 * the scrolling lists.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Screens.Custom;

namespace PocketParty.Game.Tests.Screens.Custom;

public sealed class CustomRowsTests
{
    /// <summary>
    /// Rows are filled in turn and only the last may be short: 5 colours give 4 and 1, 4 give a
    /// single full row with no empty one after it, and 0 give no rows.
    /// </summary>
    [Theory]
    [InlineData(24, new[] { 4, 4, 4, 4, 4, 4 })]
    [InlineData(5, new[] { 4, 1 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(0, new int[0])]
    public void Colours_fill_rows_of_four_in_catalogue_order(int count, int[] rowSizes)
    {
        var catalogue = Enumerable.Range(1, count).Select(i => new SkinColorData { id = (SkinColorId)i }).ToList();
        var rows = ColorScrollView.BuildRows(catalogue);
        Assert.Equal(rowSizes, rows.Select(r => r.skinColorData.Count));
        // Joining the rows again must return the ids 1 to count in order, which shows that no item
        // is lost, repeated or moved.
        Assert.Equal(catalogue.Select(c => c.id), rows.SelectMany(r => r.skinColorData).Select(c => c.id));
    }

    [Theory]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(10, new[] { 3, 3, 3, 1 })]
    [InlineData(2, new[] { 2 })]
    public void Skins_fill_rows_of_three_in_catalogue_order(int count, int[] rowSizes)
    {
        var catalogue = Enumerable.Range(1, count).Select(i => new SkinData { id = (SkinId)i }).ToList();
        var rows = SkinScrollView.BuildRows(catalogue);
        Assert.Equal(rowSizes, rows.Select(r => r.skinData.Count));
        Assert.Equal(catalogue.Select(c => c.id), rows.SelectMany(r => r.skinData).Select(c => c.id));
    }
}
