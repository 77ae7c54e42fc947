namespace Extensions;

public static class OrderedDictionaryExtensions
{
    /// <summary>The items by key, in their order, which later removals and additions keep. Keys must differ.</summary>
    public static OrderedDictionary<TKey, TValue> KeyedBy<TKey, TValue>(
        this IEnumerable<TValue> items, Func<TValue, TKey> key)
        where TKey : notnull =>
        new(items.Select(item => KeyValuePair.Create(key(item), item)));
}
