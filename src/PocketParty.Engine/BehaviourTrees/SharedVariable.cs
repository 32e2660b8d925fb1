namespace PocketParty.Engine.BehaviourTrees;

/// <summary>
/// A value a tree's tasks share. A task field holding a shared variable with a <see cref="Name"/> is swapped, when
/// the tree wakes, for the tree's <see cref="Blackboard"/> variable of that name, so every task naming it sees
/// one value. A shared variable without a name stays the task's own.
/// </summary>
public abstract class SharedVariable
{
    public string Name { get; set; } = string.Empty;

    public abstract Type ValueType { get; }

    /// <summary>The value as an object, for logs and tools; tasks read the typed <c>Value</c>.</summary>
    public abstract object? BoxedValue { get; }

    public override string ToString() => $"{(Name.Length > 0 ? Name : "(local)")} = {BoxedValue}";
}
