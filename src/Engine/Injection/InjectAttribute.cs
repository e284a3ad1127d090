namespace Engine.Injection;

/// <summary>
/// Marks what the container fills: a field or property (set after construction), a method such as <c>Construct</c>
/// (called with its arguments resolved), or the constructor to use when a class has several.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute;
