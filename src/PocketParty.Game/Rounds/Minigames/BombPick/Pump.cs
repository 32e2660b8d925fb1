using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// One plunger on the stage. A deal pops it in fresh (shrinks to nothing and grows back, with a puff), a press
/// pushes its handle down; one pump of each deal is wired to the bomb.
/// </summary>
public sealed class Pump : Behaviour
{
    public bool isUsed;
    public Transform? handPump;
    public Vector3 handUp;
    public float handDownY;
    public Effect? effect;
    public Transform? nodeIdle;
    public Transform? nodePress;
    public TweenHandle seq;
    public TweenHandle tweenHandMoveY;
    public bool isHasBom;

    private readonly Action popped;

    public Pump() => popped = () => effect?.Play();

    public bool IsUsed
    {
        get => isUsed;
        set => isUsed = value;
    }

    /// <summary>Fresh for a new deal: free, unwired, handle up, popping in.</summary>
    public void Init()
    {
        isUsed = false;
        isHasBom = false;
        tweenHandMoveY.Kill();
        if (handPump is not null)
        {
            handPump.LocalPosition = handUp;
        }

        seq.Kill();
        seq = Tween.Sequence()
            .Append(Transform.TweenScale(0f, 0.3f))
            .Append(Transform.TweenScale(1f, 0.3f))
            .OnComplete(popped)
            .SetLink(GameObject)
            .Handle;
    }

    /// <summary>The press: the handle goes down.</summary>
    public void PumpActive()
    {
        if (handPump is null)
        {
            return;
        }

        tweenHandMoveY.Kill();
        tweenHandMoveY = handPump.TweenLocalMoveY(handDownY, 0.3f).SetEase(Ease.OutQuad).SetLink(GameObject).Handle;
    }

    protected override void OnDisable()
    {
        seq.Kill();
        tweenHandMoveY.Kill();
        Transform.LocalScale = Vector3.One;
    }
}
