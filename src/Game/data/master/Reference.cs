using Extensions;

namespace Modules.Master;

/// <summary>Remembers where one record's key leads in another table, until the tables change.</summary>
public sealed class Reference : Singleton<Reference>
{
    private readonly Dictionary<(Type Record, string KeyName), ICacheContainer> referenceCache = [];

    private Reference()
    {
    }

    private interface ICacheContainer
    {
        void Clear();
    }

    /// <summary>The value for the record's key. A key that led nowhere is looked up again the next time.</summary>
    public static TValue? Get<TRecord, TKey, TValue>(
        TRecord record, string keyName, Func<TRecord, TKey> keySelector, Func<TKey, TValue?> valueSelector)
        where TRecord : notnull
        where TKey : notnull
    {
        var cacheKey = (record.GetType(), keyName);
        if (Instance.referenceCache.GetValueOrDefault(cacheKey) is not CacheContainer<TKey, TValue> container)
        {
            Instance.referenceCache[cacheKey] = container = new CacheContainer<TKey, TValue>();
        }

        var key = keySelector(record);
        return container.elements.TryGetValue(key, out var value) && value is not null
            ? value
            : container.elements[key] = valueSelector(key);
    }

    public static void Remove<TRecord, TKey, TValue>(TRecord record, string keyName, Func<TRecord, TKey> keySelector)
        where TRecord : notnull
        where TKey : notnull
    {
        var container = Instance.referenceCache.GetValueOrDefault((record.GetType(), keyName));
        (container as CacheContainer<TKey, TValue>)?.elements.Remove(keySelector(record));
    }

    public static void Clear()
    {
        foreach (var container in Instance.referenceCache.Values)
        {
            container.Clear();
        }

        Instance.referenceCache.Clear();
    }

    private sealed class CacheContainer<TKey, TValue> : ICacheContainer
        where TKey : notnull
    {
        public readonly Dictionary<TKey, TValue?> elements = [];

        public void Clear() => elements.Clear();
    }
}
