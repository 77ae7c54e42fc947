/*
 * Copies the entries into two lists before storage and rebuilds the dictionary from them
 * afterwards, pairing by position. Between those calls the lists do not follow changes to the
 * dictionary.
 */
namespace Extensions.Serialize;

/// <summary>A dictionary that is stored as two parallel lists.</summary>
[Serializable]
public abstract class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    [ReadOnly]
    private List<TKey> keys = [];

    [ReadOnly]
    private List<TValue> values = [];

    public virtual void OnBeforeSerialize()
    {
        keys = new List<TKey>(Count);
        values = new List<TValue>(Count);
        foreach (var (key, value) in this)
        {
            keys.Add(key);
            values.Add(value);
        }
    }

    public virtual void OnAfterDeserialize()
    {
        Clear();
        // Zip stops at the shorter list, and Add throws on a repeated key.
        foreach (var (key, value) in keys.Zip(values))
        {
            Add(key, value);
        }
    }
}
