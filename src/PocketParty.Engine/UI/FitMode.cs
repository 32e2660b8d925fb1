/*
 * Sizing choices with explicit values; 1 is not a defined member.
 */
namespace PocketParty.Engine.UI;

public enum FitMode
{
    Unconstrained = 0,
    PreferredSize = 2,
}
