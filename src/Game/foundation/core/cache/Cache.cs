using Extensions;

namespace Modules.Cache;

/// <summary>
/// Loaded assets by key. Caches with the same reference name share one store, until the last of them is disposed.
/// Any thread may make or dispose one; a store serves one thread at a time.
/// </summary>
public sealed class Cache<T> : IDisposable
    where T : class
{
    private static readonly RunLocal<Dictionary<string, Reference>> cacheReference = new(() => []);

    private readonly string? referenceName;
    private readonly Dictionary<string, T> cache = [];

    // Kept, because the finalizer's thread belongs to no game.
    private readonly Dictionary<string, Reference> references = cacheReference.Value;
    private bool disposed;

    public Cache(string? referenceName = null)
    {
        this.referenceName = referenceName;
        CountHolder(1);
    }

    ~Cache() => Dispose();

    /// <summary>Empty for a named cache, whose entries are not its own.</summary>
    public string[] Keys => [.. cache.Keys];

    /// <inheritdoc cref="Keys"/>
    public T[] Values => [.. cache.Values];

    private Dictionary<string, T> Storage
    {
        get
        {
            lock (references)
            {
                return referenceName.IsNullOrEmpty() ? cache : references.GetOrAdd(referenceName, _ => new()).Entries;
            }
        }
    }

    public void Add(string? key, T? asset)
    {
        if (!key.IsNullOrEmpty() && asset != null)
        {
            Storage[key] = asset;
        }
    }

    public T? Get(string? key) => Storage.GetValueOrDefault(key ?? "");

    public bool HasCache(string? key) => Storage.ContainsKey(key ?? "");

    public void Remove(string? key) => Storage.Remove(key ?? "");

    public void Clear() => Storage.Clear();

    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            CountHolder(-1);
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
            var reference = references.GetOrAdd(referenceName, _ => new());
            reference.referenceCount += change;
            if (reference.referenceCount <= 0)
            {
                references.Remove(referenceName);
            }
        }
    }

    private sealed class Reference
    {
        public int referenceCount;

        public Dictionary<string, T> Entries { get; } = [];
    }
}
