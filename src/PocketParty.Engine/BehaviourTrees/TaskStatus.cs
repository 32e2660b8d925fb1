namespace PocketParty.Engine.BehaviourTrees;

/// <summary>What a task reports after a tick. The values are fixed: tree assets and logs store them as numbers.</summary>
public enum TaskStatus
{
    /// <summary>Not run yet in this run of the tree, or cut off.</summary>
    Inactive = 0,
    Failure = 1,
    Success = 2,

    /// <summary>Not finished: the task is ticked again next time.</summary>
    Running = 3,
}
