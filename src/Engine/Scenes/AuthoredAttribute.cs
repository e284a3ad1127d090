namespace Engine.Scenes;

/// <summary>
/// Marks a non-public field as authored data: it is copied when a template is instantiated.
/// Public non-readonly fields are authored without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a public field out of template copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;
