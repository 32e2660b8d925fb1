using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// The block the rope is tied to. Each comparison slides it along X; when a slide completes beyond a team's line the
/// round is decided. Team 1's pulls move it toward +X.
/// </summary>
public sealed class MovingBlock : Behaviour
{
    public float moveDuration = 0.3f;

    /// <summary>A block left of this X means team 2 has won.</summary>
    public float team1Boundary;

    /// <summary>A block right of this X means team 1 has won.</summary>
    public float team2Boundary;

    private readonly Action completed;

    public MovingBlock()
    {
        completed = OnMoveComplete;
    }

    /// <summary>Moves completed since the round began (each tested the lines).</summary>
    public int CompletedMoves { get; private set; }

    /// <summary>
    /// One move of <paramref name="distance"/> from wherever the block is now. A move still under way is dropped
    /// where it is, without testing the lines; a move of 0 also completes and tests them.
    /// </summary>
    public void DOMoveX(float distance)
    {
        Transform.KillTweens(complete: false);
        Transform.TweenMoveX(Transform.Position.X + distance, moveDuration).SetEase(Ease.Linear).OnComplete(completed);
    }

    protected override void OnDisable() => Transform.KillTweens(complete: false);

    private void OnMoveComplete()
    {
        CompletedMoves++;
        if (GameplayController.Instance is not TugOfWarController round)
        {
            return;
        }

        var x = Transform.Position.X;
        if (x < team1Boundary)
        {
            round.SetTeamWin(2);
        }

        if (x > team2Boundary)
        {
            round.SetTeamWin(1);
        }
    }
}
