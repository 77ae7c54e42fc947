using Extensions;
using Modules.LocalData;

namespace Modules.FileCache;

/// <summary>Keeps downloaded bytes, encrypted, in a folder that the system may empty at any time.</summary>
public abstract class FileCacheManagerBase<T> : Singleton<T>
    where T : FileCacheManagerBase<T>
{
    private AesCryptoKey cryptoKey = null!;

    /// <summary>Ends in '/'; empty until <see cref="SetBaseDirectory"/>.</summary>
    public string CacheDirectory { get; private set; } = "";

    private static CacheFileData[] Entries => LocalDataManager.Get<CacheData>().files ?? [];

    public void SetCryptoKey(AesCryptoKey cryptoKey) => this.cryptoKey = cryptoKey;

    public void SetBaseDirectory(string directory)
    {
        if (!directory.IsNullOrEmpty())
        {
            CacheDirectory = PathUtility.Combine(directory, typeof(T).FullName!.GetHash()) + PathUtility.PathSeparator;
            Directory.CreateDirectory(CacheDirectory);
        }
    }

    public string? GetFileName(string? source) => source.IsNullOrEmpty() ? null : source.GetHash();

    /// <summary>Whether the source is stored with that very stamp, and has not expired.</summary>
    public bool HasCache(string? source, ulong updateAt) =>
        !source.IsNullOrEmpty()
        && Array.Find(Entries, entry => entry.Source == source) is { Alive: true } found
        && found.UpdateAt == updateAt
        && File.Exists(GetFilePath(source));

    /// <summary>Deletes the files of expired entries. The entries stay in the index.</summary>
    public void CleanExpiredFiles()
    {
        if (Directory.Exists(CacheDirectory))
        {
            Entries.Where(entry => !entry.Alive)
                .Select(entry => GetFilePath(entry.Source))
                .OfType<string>()
                .ForEach(File.Delete);
        }
    }

    protected void CreateCache(byte[]? bytes, string source, ulong updateAt, ulong expireAt)
    {
        if (bytes.IsEmpty() || GetFilePath(source) is not { } path)
        {
            return;
        }

        Directory.CreateDirectory(CacheDirectory);
        File.WriteAllBytes(path, bytes.Encrypt(cryptoKey)!);

        var entry = new CacheFileData(source, updateAt, expireAt);
        var index = LocalDataManager.Get<CacheData>();
        index.files = [.. Entries.Select(old => old.Source == source ? entry : old).Append(entry).Distinct()];
        index.Save();
    }

    /// <summary>Gives expired bytes too: ask <see cref="HasCache"/> first.</summary>
    protected byte[]? LoadCache(string source)
    {
        var path = GetFilePath(source);
        return File.Exists(path) ? File.ReadAllBytes(path).Decrypt(cryptoKey) : null;
    }

    private string? GetFilePath(string? source) =>
        CacheDirectory.Length > 0 && GetFileName(source) is { } name ? PathUtility.Combine(CacheDirectory, name) : null;
}
