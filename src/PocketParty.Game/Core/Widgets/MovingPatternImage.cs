using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>
/// A background pattern that scrolls for ever: the image's texture window slides by <see cref="moveDirection"/>
/// (in texture repeats) every <see cref="moveDuration"/> seconds, then starts over, which tiles seamlessly.
/// </summary>
public sealed class MovingPatternImage : Behaviour
{
    public float moveDuration = 8f;
    public Vector2 moveDirection = new(1f, 1f);

    private RawImage? image;
    private TweenHandle move;

    public RawImage? Image => image is { IsAlive: true } ? image : image = GetComponent<RawImage>();

    protected override void Start()
    {
        var img = Image;
        if (img is null)
        {
            Log.Warning($"MovingPatternImage on {Name} needs a raw image");
            return;
        }

        var size = img.UvRect.Size;
        img.UvRect = new UiRect(0f, 0f, size.X, size.Y);
        move = Tween.To(() => img.UvRect.Min, v => img.UvRect = new UiRect(v.X, v.Y, img.UvRect.Width, img.UvRect.Height), moveDirection, moveDuration)
            .From(Vector3.Zero)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(img)
            .Handle;
    }

    public void StopMove() => move.Kill();

    protected override void OnDestroy() => move.Kill();
}
