using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// The laser wall that sweeps up the course behind the runners. It moves only while the light is green, so a
/// runner who dawdles through many green phases is caught by it; it stops for good at <see cref="end"/>.
/// </summary>
public sealed class MovingBlock : Behaviour
{
    public float moveDuration = 0.3f;
    public Transform? end;
    public GameObject? laser;

    private TweenHandle move;

    public bool IsMoving => move.IsActive && move.IsPlaying;

    /// <summary>Starts the sweep toward <see cref="end"/> (linear, over <see cref="moveDuration"/> seconds of play).</summary>
    public void Init()
    {
        move.Kill();
        if (end is null)
        {
            Log.Warning("The laser wall has no end to move to; it stays where it is.");
            return;
        }

        move = Transform.TweenMove(end.Position, moveDuration).SetEase(Ease.Linear).SetLink(GameObject).Handle;
    }

    public void PauseMove() => move.Pause();

    public void ResumeMove() => move.Play();

    public void DisableLaser() => laser?.SetActive(false);

    protected override void OnDisable() => move.Kill();
}
