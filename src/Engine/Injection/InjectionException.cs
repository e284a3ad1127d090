namespace Engine.Injection;

/// <summary>A binding or an injection that cannot be done: a missing binding, a dependency cycle, an unusable class.</summary>
public sealed class InjectionException : Exception
{
    /// <summary>A binding or resolution error described by <paramref name="message"/>.</summary>
    public InjectionException(string message)
        : base(message)
    {
    }
}
