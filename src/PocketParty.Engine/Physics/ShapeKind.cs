/*
 * Tags a WorldShape so that its bounds and inner radius read the right fields.
 */
namespace PocketParty.Engine.Physics;

internal enum ShapeKind
{
    Sphere = 0,
    Capsule = 1,
    Box = 2,
}
