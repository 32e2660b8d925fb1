namespace PocketParty.Game.Core.Data;

/// <summary>A pair of ints: x the lowest value (included), y the bound (excluded).</summary>
public struct IntRange
{
    public int x;
    public int y;

    public IntRange(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
