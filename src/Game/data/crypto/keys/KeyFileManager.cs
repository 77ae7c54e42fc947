using System.Text;
using Extensions;

namespace Modules.Crypto;

/// <summary>
/// Reads the keys that ship with the game. A key file holds the encrypted key, the encrypted IV and their password.
/// </summary>
public abstract class KeyFileManager<TInstance, TKeyType> : Singleton<TInstance>, IKeyFileManager<TKeyType>
    where TInstance : KeyFileManager<TInstance, TKeyType>
    where TKeyType : struct, Enum
{
    // Made as the manager is first used.
    private Dictionary<TKeyType, KeyData> keyCache = null!;

    protected override void OnCreate() => keyCache = [];

    /// <summary>Writes a key file with a new password, for the tools; nothing in the game writes one.</summary>
    public virtual void Create(string filePath, string key, string iv)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var bytes = Encode(key, iv, Guid.NewGuid());
        using var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        file.Write(bytes);
    }

    /// <summary>The contents of a key file. The same arguments give the same bytes.</summary>
    internal byte[] Encode(string key, string iv, Guid password)
    {
        var passwordKey = new AesCryptoKey(password.ToString());
        var text = string.Join(
            Separator, key.Encrypt(passwordKey, escape: false), iv.Encrypt(passwordKey, escape: false), password);
        return CustomEncode(Encoding.UTF8.GetBytes(text));
    }

    public virtual async Task Load()
    {
        await Frame.Until(() => EnginePathUtility.Initialized);
        keyCache = [];
        // A broken key file fails the load at once; the other key types go on loading.
        await Enum.GetValues<TKeyType>().Select(LoadKeyFile).WhenAllOrFirstFailure();
    }

    public async Task LoadKeyFile(TKeyType keyType)
    {
        await Frame.Until(() => EnginePathUtility.Initialized);
        var shippedPath = PathUtility.Combine(EnginePathUtility.StreamingAssetsPath, GetLoadPath(keyType));
        await AndroidUtility.CopyStreamingToTemporary(shippedPath, CancellationToken.None);

        var path = AndroidUtility.ConvertStreamingAssetsLoadPath(shippedPath);
        var bytes = File.Exists(path) ? await Frame.Track(ReadShared(path)) : [];
        if (bytes.Length > 0)
        {
            keyCache[keyType] = Decode(bytes) ?? throw new InvalidDataException(path);
        }
    }

    public virtual void ClearCache() => keyCache.Clear();

    public virtual KeyData? Get(TKeyType keyType) => keyCache.GetValueOrDefault(keyType);

    public virtual string GetLoadPath(TKeyType keyType) =>
        PathUtility.Combine(FileDirectory, keyType.ToString().GetHash());

    public abstract string FileDirectory { get; }

    protected abstract string Separator { get; }

    protected virtual byte[] CustomEncode(byte[] bytes) => bytes;

    protected virtual byte[] CustomDecode(byte[] bytes) => bytes;

    // Whoever writes the file meanwhile is not shut out, nor shuts this read out.
    private static async Task<byte[]> ReadShared(string path)
    {
        using var file = new FileStream(
            path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 4096, useAsync: true);
        using var memory = new MemoryStream();
        await file.CopyToAsync(memory).ConfigureAwait(false);
        return memory.ToArray();
    }

    private KeyData? Decode(byte[] bytes)
    {
        var pieces = Encoding.UTF8.GetString(CustomDecode(bytes)).Split(Separator);
        if (pieces is not [not "" and var key, not "" and var iv, not "" and var password, ..])
        {
            return null;
        }

        var passwordKey = new AesCryptoKey(password);
        return new KeyData(key.Decrypt(passwordKey, escape: false)!, iv.Decrypt(passwordKey, escape: false)!);
    }
}
