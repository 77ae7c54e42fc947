/*
 * Makes the base class's protected store and read public; until a base directory is set, saving
 * does nothing and loading gives null.
 */
namespace Modules.FileCache;

public sealed class FileCacheManager : FileCacheManagerBase<FileCacheManager>
{
    private FileCacheManager()
    {
    }

    /// <param name="expireAt">A Unix time in seconds.</param>
    public void Save(byte[]? bytes, string source, ulong updateAt, ulong expireAt) =>
        CreateCache(bytes, source, updateAt, expireAt);

    /// <inheritdoc cref="FileCacheManagerBase{T}.LoadCache"/>
    public byte[]? Load(string source) => LoadCache(source);
}
