namespace Korvex.SaveLoadSystem.Data;

/// <summary>A register whose subclass lists the records.</summary>
public abstract class BaseDataRegister : IDataRegister
{
    /// <inheritdoc/>
    public abstract Dictionary<string, RootSaveData> RegisterData();

    /// <inheritdoc/>
    public TData RegisterData<TData>()
        where TData : RootSaveData, new() => new();
}
