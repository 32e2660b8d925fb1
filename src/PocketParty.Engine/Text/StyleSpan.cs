using PocketParty.Engine.Core;

namespace PocketParty.Engine.Text;

/// <summary>A stretch of plain text with its markup style: a colour, bold, an absolute size (canvas units).</summary>
public readonly record struct StyleSpan(int Start, int Length, Color? Color, bool Bold, float? Size)
{
    public int End => Start + Length;
}
