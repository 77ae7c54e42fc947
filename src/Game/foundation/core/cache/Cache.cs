using Extensions;

namespace Modules.Cache;

/// <summary>
/// Loaded assets by key. Caches with the same reference name share one store, until the last of them is disposed.
/// Any thread may make or dispose one; a store serves one thread at a time.
/// </summary>
public class Cache<T> : IDisposable
    where T : class
{
    private static readonly RunLocal<Dictionary<string, Reference>> cacheReference = new(() => []);

    private readonly string? referenceName;

    // Kept, because the finalizer's thread belongs to no game.
    private readonly Dictionary<string, Reference> references = cacheReference.Value;
    private Dictionary<string, T>? cache;
    private bool disposed;

    public Cache(string? referenceName = null)
    {
        this.referenceName = referenceName;
        CountHolder(1);
    }

    ~Cache() => Dispose();

    /// <summary>Empty for a named cache, whose entries are not its own.</summary>
    public string[] Keys => cache is null ? [] : [.. cache.Keys];

    /// <inheritdoc cref="Keys"/>
    public T[] Values => cache is null ? [] : [.. cache.Values];

    /// <summary>This cache itself, or the private one that holds the entries of its name.</summary>
    private Cache<T> Storage
    {
        get
        {
            if (referenceName.IsNullOrEmpty())
            {
                return this;
            }

            lock (references)
            {
                var reference = references.GetOrAdd(referenceName, _ => new());
                lock (reference)
                {
                    return reference.cacheInstance;
                }
            }
        }
    }

    public void Add(string? key, T? asset)
    {
        if (!key.IsNullOrEmpty() && asset != null)
        {
            var storage = Storage;
            (storage.cache ??= [])[key] = asset;
        }
    }

    public T? Get(string? key) => key.IsNullOrEmpty() ? null : Storage.cache?.GetValueOrDefault(key);

    public bool HasCache(string? key) => !key.IsNullOrEmpty() && Storage.cache?.ContainsKey(key) == true;

    public void Remove(string? key)
    {
        if (key.IsNullOrEmpty())
        {
            return;
        }

        var storage = Storage;
        if (storage.cache is { } map && map.Remove(key) && map.Count == 0)
        {
            storage.cache = null;
        }
    }

    public void Clear()
    {
        var storage = Storage;
        storage.cache?.Clear();
        storage.cache = null;
    }

    public virtual void Dispose()
    {
        if (!disposed)
        {
            CountHolder(-1);
            disposed = true;
            GC.SuppressFinalize(this);
        }
    }

    private void CountHolder(int change)
    {
        if (referenceName.IsNullOrEmpty())
        {
            return;
        }

        lock (references)
        {
            if (references.TryGetValue(referenceName, out var reference))
            {
                lock (reference)
                {
                    reference.referenceCount += change;
                    if (reference.referenceCount <= 0)
                    {
                        references.Remove(referenceName);
                    }
                }
            }
            else if (change > 0)
            {
                references.Add(referenceName, new() { referenceCount = change });
            }
        }
    }

    private sealed class Reference
    {
        public int referenceCount;
        public readonly Cache<T> cacheInstance = new();
    }
}
