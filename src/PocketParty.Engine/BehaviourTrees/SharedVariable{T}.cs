namespace PocketParty.Engine.BehaviourTrees;

/// <summary>A shared variable of any type. Derive a named kind (see <see cref="SharedBool"/>) to give it a conversion from a plain value.</summary>
public class SharedVariable<T> : SharedVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? BoxedValue => Value;

    public static implicit operator T(SharedVariable<T> variable) => variable.Value;
}
