namespace Extensions;

public static class DictionaryExtensions
{
    public static TValue GetOrAdd<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, TKey key, Func<TKey, TValue> valueFactory)
    {
        if (!dictionary.TryGetValue(key, out var value))
        {
            value = valueFactory(key);
            dictionary.Add(key, value);
        }

        return value;
    }

    /// <summary>Whether this is the pair that a search of a dictionary yields when it finds nothing.</summary>
    public static bool IsDefault<TKey, TValue>(this KeyValuePair<TKey, TValue> keyValuePair) =>
        EqualityComparer<TKey>.Default.Equals(keyValuePair.Key, default)
        && EqualityComparer<TValue>.Default.Equals(keyValuePair.Value, default);
}
