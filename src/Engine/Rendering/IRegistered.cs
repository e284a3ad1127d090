namespace Engine.Rendering;

/// <summary>An item of a <see cref="LiveList{T}"/>: it remembers its slot so removal is O(1).</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
