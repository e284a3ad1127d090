namespace Engine.Storage;

/// <summary>An object that keeps a stored form beside its live form and converts between them around writing and reading.</summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Called before the object is written: refresh the stored form from the live one.</summary>
    void OnBeforeSerialize();

    /// <summary>Called after the object was read: rebuild the live form from the stored one.</summary>
    void OnAfterDeserialize();
}
