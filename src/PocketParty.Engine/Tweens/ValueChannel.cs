namespace PocketParty.Engine.Tweens;

/// <summary>What a <see cref="ValueTweener"/> reads and writes.</summary>
public enum ValueChannel
{
    Position = 0,
    LocalPosition = 1,
    LocalScale = 2,
    Alpha = 3,
    Color = 4,
    Float = 5,
    Vector2 = 6,
    Vector3 = 7,
    ColorValue = 8,
}
