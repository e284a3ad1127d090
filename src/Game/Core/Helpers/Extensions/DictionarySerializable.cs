using Engine.Storage;

namespace OstrumDev.Helpers;

/// <summary>A dictionary whose stored form is a list of key-value records.</summary>
[Serializable]
public class DictionarySerializable<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    public List<KeyValueData> keyValues;

    public DictionarySerializable()
    {
        keyValues = new List<KeyValueData>();
    }

    /// <summary>Rebuilds the stored list from the entries, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyValues.Clear();
        foreach (var pair in this)
        {
            keyValues.Add(new KeyValueData(pair.Key, pair.Value));
        }
    }

    /// <summary>Refills the entries from the stored list; a repeated key fails with the entries before it kept.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keyValues.Count; i++)
        {
            Add(keyValues[i].Key, keyValues[i].Value);
        }
    }

    /// <summary>One stored entry.</summary>
    [Serializable]
    public class KeyValueData
    {
        public TKey Key;
        public TValue Value;

        public KeyValueData(TKey key, TValue value)
        {
            Key = key;
            Value = value;
        }
    }
}
