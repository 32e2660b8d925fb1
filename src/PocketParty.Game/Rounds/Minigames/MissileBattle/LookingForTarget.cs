namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

using PocketParty.Engine.BehaviourTrees;

/// <summary>
/// Picks the nearest opponent that can be hit right now (standing and unshielded), humans and bots alike, and
/// shares it as the bot's target; fails and clears the target when there is none.
/// </summary>
public sealed class LookingForTarget : Conditional
{
    public SharedMissileBattlePlayer target = new();
    public SharedMissileBattlePlayer self = new();
    public List<MissileBattlePlayer> _alivePlayers = [];
    public List<MissileBattlePlayer> _aliveBots = [];
    public MissileBattlePlayer? _closestPlayer;

    public override TaskStatus OnUpdate()
    {
        _alivePlayers.Clear();
        _aliveBots.Clear();
        if (GameplayController.Instance is MissileBattleController round)
        {
            AddOpen(round.Controlled, _alivePlayers);
            AddOpen(round.Bots, _aliveBots);
        }

        _alivePlayers.AddRange(_aliveBots);
        if (self.Value is { } me)
        {
            _alivePlayers.Remove(me);
        }

        _closestPlayer = null;
        if (_alivePlayers.Count == 0)
        {
            target.Value = null;
            return TaskStatus.Failure;
        }

        // The nearest, the first in list order on a tie: what a stable sort by distance puts in front.
        var from = self.Value?.Position ?? Transform.Position;
        var best = float.MaxValue;
        for (var i = 0; i < _alivePlayers.Count; i++)
        {
            var d = Vector3.Distance(from, _alivePlayers[i].Position);
            if (d < best)
            {
                best = d;
                _closestPlayer = _alivePlayers[i];
            }
        }

        target.Value = _closestPlayer;
        return TaskStatus.Success;
    }

    private static void AddOpen(List<MissileBattlePlayer> fighters, List<MissileBattlePlayer> into)
    {
        for (var i = 0; i < fighters.Count; i++)
        {
            var f = fighters[i];
            if (f.IsAlive && !f.IsDead && !f.IsInvulnerable)
            {
                into.Add(f);
            }
        }
    }
}
