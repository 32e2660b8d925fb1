namespace PocketParty.Engine.BehaviourTrees;

/// <summary>The named shared variables of one tree.</summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, SharedVariable> variables = [];

    public int Count => variables.Count;

    /// <summary>Adds (or replaces) a variable under <paramref name="name"/>, which becomes its <see cref="SharedVariable.Name"/>.</summary>
    public TVariable Set<TVariable>(string name, TVariable variable) where TVariable : SharedVariable
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(variable);
        variable.Name = name;
        variables[name] = variable;
        return variable;
    }

    public SharedVariable? Find(string name) => variables.GetValueOrDefault(name);

    /// <summary>The variable of that name and kind; a missing one is made. A name held by another kind is a wiring mistake and throws.</summary>
    public TVariable Get<TVariable>(string name) where TVariable : SharedVariable, new()
    {
        if (variables.TryGetValue(name, out var v))
        {
            return v as TVariable ?? throw new InvalidOperationException($"Shared variable '{name}' is a {v.GetType().Name}, not a {typeof(TVariable).Name}.");
        }

        return Set(name, new TVariable());
    }

    public T GetValue<T>(string name) => Get<SharedVariable<T>>(name).Value;

    public void SetValue<T>(string name, T value)
    {
        if (variables.TryGetValue(name, out var v))
        {
            if (v is not SharedVariable<T> typed)
            {
                throw new InvalidOperationException($"Shared variable '{name}' holds {v.ValueType.Name}, not {typeof(T).Name}.");
            }

            typed.Value = value;
            return;
        }

        Set(name, new SharedVariable<T> { Value = value });
    }

    /// <summary>The blackboard's variable for a task field's named variable: the first one seen under a name becomes the shared one.</summary>
    internal SharedVariable Adopt(SharedVariable fromTask, Type fieldType)
    {
        if (!variables.TryGetValue(fromTask.Name, out var shared))
        {
            variables.Add(fromTask.Name, fromTask);
            return fromTask;
        }

        if (!fieldType.IsInstanceOfType(shared))
        {
            throw new InvalidOperationException($"Shared variable '{fromTask.Name}' is a {shared.GetType().Name}; a task field of type {fieldType.Name} cannot hold it.");
        }

        return shared;
    }
}
