namespace Engine.Injection;

/// <summary>One binding: its contracts, what answers them, and the single instance once it exists.</summary>
internal sealed class Binding
{
    public Binding(Container container, Type[] contracts, int order)
    {
        Container = container;
        Contracts = contracts;
        Order = order;
    }

    /// <summary>The container that holds the binding; its dependencies are resolved from there.</summary>
    public Container Container { get; }

    public Type[] Contracts { get; }

    public int Order { get; }

    /// <summary>The class to construct; null for instance bindings and for bindings not yet given a target.</summary>
    public Type? Implementation { get; set; }

    public bool IsInstanceBinding { get; set; }

    public bool CreateAtOnce { get; set; }

    public object? Instance { get; set; }

    public bool HasInstance => Instance is not null;

    /// <summary>True while the constructor of the implementation is being called (cycle detection).</summary>
    public bool Creating { get; set; }

    public bool HasContract(Type contract) => Array.IndexOf(Contracts, contract) >= 0;

    public string DescribeContracts()
    {
        var names = new string[Contracts.Length];
        for (var i = 0; i < Contracts.Length; i++)
        {
            names[i] = TypeNames.Of(Contracts[i]);
        }

        return string.Join(", ", names);
    }

    /// <summary>The class to construct, defaulting to the contract itself when a single concrete class was bound.</summary>
    public Type ResolveImplementation()
    {
        if (Implementation is not null)
        {
            return Implementation;
        }

        if (Contracts.Length == 1 && Contracts[0] is { IsInterface: false, IsAbstract: false })
        {
            return Contracts[0];
        }

        throw new InjectionException("Binding of " + DescribeContracts() + " names no class or instance: add To<T>() or ToInstance(...).");
    }
}
