namespace PocketParty.Engine.Tweens;

/// <summary>What a <see cref="TweenAnimation"/> animates. Stored in templates: never reorder.</summary>
public enum TweenAnimationType
{
    None = 0,
    Move = 1,
    LocalMove = 2,
    Rotate = 3,
    LocalRotate = 4,
    Scale = 5,
    Fade = 6,
    Color = 7,
    PunchScale = 8,
    ShakeScale = 9,
    LocalAxisRotate = 10,
}
