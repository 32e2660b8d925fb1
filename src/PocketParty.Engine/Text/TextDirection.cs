namespace PocketParty.Engine.Text;

public enum TextDirection
{
    /// <summary>From the first letter: Arabic or Hebrew text reads right to left.</summary>
    Auto = 0,
    LeftToRight = 1,
    RightToLeft = 2,
}
