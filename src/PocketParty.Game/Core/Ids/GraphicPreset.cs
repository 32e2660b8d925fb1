/*
 * Offers two graphics levels, with None as the unset value.
 */
namespace PocketParty.Game.Core.Ids;

public enum GraphicPreset
{
    None = 0,
    Low = 1,
    High = 2,
}
