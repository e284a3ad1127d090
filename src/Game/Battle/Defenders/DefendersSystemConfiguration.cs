namespace Defenders;

/// <summary>The defenders' shared configuration; it has no fields yet and is loaded but not read.</summary>
[Serializable]
public sealed class DefendersSystemConfiguration
{
}
