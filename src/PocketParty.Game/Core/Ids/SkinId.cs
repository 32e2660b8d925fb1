/*
 * Numbers the skins explicitly, so reordering the names changes no value.
 */
namespace PocketParty.Game.Core.Ids;

public enum SkinId
{
    None = 0,
    Default = 1,
    Tumbolt = 2,
    Zumbalo = 3,
    Nerd = 4,
    Sheriff = 5,
    Dinosaur = 6,
    Clown = 7,
    Capybara = 8,
    Webbit = 9,
}
