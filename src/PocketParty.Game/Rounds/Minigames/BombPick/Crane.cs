using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// The crane over the stage that brings a fresh bomb after a blast: it lowers the bomb onto the pedestal, turns
/// once about its cable, lets go and rises again (two seconds in all).
/// </summary>
public sealed class Crane : Behaviour
{
    public Vector3 posDown;
    public Vector3 posUp;
    public Bom? bom;
    public Transform? posBom;
    public TweenHandle seq;
    public TweenHandle tweenMove;
    public TweenHandle tweenRotaion;

    private readonly Action release;

    public Crane() => release = Release;

    public void Init()
    {
        seq.Kill();
        Transform.Rotation = Quaternion.Identity;
        var s = Tween.Sequence();
        s.Append(Move(CraneState.Down));
        s.Append(Rotation(release));
        seq = s.SetLink(GameObject).Handle;
    }

    public Tween Move(CraneState state)
    {
        var goal = state == CraneState.Up ? posUp : posDown;
        var t = Transform.TweenMove(goal, 0.5f).SetEase(Ease.Linear).SetLink(GameObject);
        tweenMove = t.Handle;
        return t;
    }

    public Tween Rotation(Action? action)
    {
        var t = Transform.TweenRotate(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnComplete(action).SetLink(GameObject);
        tweenRotaion = t.Handle;
        return t;
    }

    protected override void OnDisable()
    {
        seq.Kill();
        tweenMove.Kill();
        tweenRotaion.Kill();
        Transform.KillTweens();
    }

    private void Release()
    {
        bom?.SetRootTransform();
        Move(CraneState.Up);
    }
}
