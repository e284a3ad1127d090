namespace Engine.Injection;

/// <summary>
/// Says what answers a binding's contracts: <see cref="To{T}"/> a class the container builds, <see cref="ToInstance"/>
/// an existing object, <see cref="ToSelf"/> the contract's own class (the default for a single class contract).
/// Every binding is one instance, made on first use unless <see cref="CreateAtOnce"/> is asked.
/// </summary>
public sealed class BindingBuilder
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding) => _binding = binding;

    /// <summary>The container builds one <typeparamref name="T"/> for every contract of the binding.</summary>
    public BindingBuilder To<T>()
        where T : class => To(typeof(T));

    /// <summary>The container builds one object of <paramref name="implementation"/> for every contract of the binding.</summary>
    public BindingBuilder To(Type implementation)
    {
        CheckUnset();
        CheckAssignable(implementation);
        var problem = TypeInjectionInfo.Of(implementation).ConstructorProblem;
        if (problem is not null)
        {
            throw new InjectionException("Cannot bind " + _binding.DescribeContracts() + ": " + problem + ".");
        }

        _binding.Implementation = implementation;
        return this;
    }

    /// <summary>The single contract's own class is built.</summary>
    public BindingBuilder ToSelf()
    {
        if (_binding.Contracts.Length != 1)
        {
            throw new InjectionException("ToSelf needs exactly one contract; binding has " + _binding.DescribeContracts() + ".");
        }

        return To(_binding.Contracts[0]);
    }

    /// <summary>An existing object answers every contract of the binding.</summary>
    public BindingBuilder ToInstance(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        CheckUnset();
        CheckAssignable(instance.GetType());
        _binding.IsInstanceBinding = true;
        _binding.Instance = instance;
        return this;
    }

    /// <summary>The instance is made (or, for an instance binding, injected if queued) when the container is built.</summary>
    public BindingBuilder CreateAtOnce()
    {
        _binding.CreateAtOnce = true;
        return this;
    }

    private void CheckUnset()
    {
        if (_binding.Implementation is not null || _binding.IsInstanceBinding)
        {
            throw new InjectionException("Binding of " + _binding.DescribeContracts() + " already has a target.");
        }
    }

    private void CheckAssignable(Type type)
    {
        foreach (var contract in _binding.Contracts)
        {
            if (!contract.IsAssignableFrom(type))
            {
                throw new InjectionException("Cannot bind " + TypeNames.Of(contract) + " to " + TypeNames.Of(type) + ": it does not implement the contract.");
            }
        }
    }
}
