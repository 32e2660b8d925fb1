namespace PocketParty.Engine.UI;

/// <summary>Where a fill starts: for radial fills the edge the sweep starts from, for bars the side they grow from (Bottom = Left, Top = Right).</summary>
public enum FillOrigin
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
