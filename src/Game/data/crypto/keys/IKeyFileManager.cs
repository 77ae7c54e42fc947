namespace Modules.Crypto;

public interface IKeyFileManager<in TKeyType>
    where TKeyType : struct, Enum
{
    /// <summary>The folder of the key files, relative to the streaming-assets folder.</summary>
    string FileDirectory { get; }

    /// <summary>Writes a key file at a full path.</summary>
    void Create(string filePath, string key, string iv);

    /// <summary>Forgets all keys and reads the file of every key type.</summary>
    Task Load();

    void ClearCache();

    /// <summary>Null before loading, and for a key type whose file is missing or empty.</summary>
    KeyData? Get(TKeyType keyType);

    /// <summary>The key file's path, relative to the streaming-assets folder.</summary>
    string GetLoadPath(TKeyType keyType);
}
