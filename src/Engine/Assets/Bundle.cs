using System.Security.Cryptography;

namespace Engine;

/// <summary>Assets by path, regardless of case. Those that were loaded outlive the bundle's unloading.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.OrdinalIgnoreCase);

    private Bundle(BinaryReader reader)
    {
        Name = reader.ReadString();
        ScenePaths = reader.ReadList(reader.ReadString);
        AssetPaths = reader.ReadList(() =>
        {
            var path = reader.ReadString();
            entries[path] = new Entry(reader.ReadString(), reader.ReadBlock());
            return path;
        });
    }

    public string Name { get; }

    public IReadOnlyList<string> AssetPaths { get; }

    public IReadOnlyList<string> ScenePaths { get; }

    public bool IsSceneBundle => ScenePaths.Count > 0;

    internal static ReadOnlySpan<byte> Signature => "BUNDLE01"u8;

    /// <summary>Gives null unless the bytes are a whole, unaltered bundle. It may run on any thread.</summary>
    public static Bundle? Open(byte[] bytes)
    {
        var bodyStart = Signature.Length + SHA256.HashSizeInBytes;
        if (bytes.Length < bodyStart
            || !bytes.AsSpan().StartsWith(Signature)
            || !bytes.AsSpan(Signature.Length..bodyStart).SequenceEqual(SHA256.HashData(bytes.AsSpan(bodyStart))))
        {
            return null;
        }

        try
        {
            return new Bundle(new BinaryReader(new MemoryStream(bytes, bodyStart, bytes.Length - bodyStart)));
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Null when there is no asset of that path and type. Every call gives the same object.</summary>
    public T? Load<T>(string path)
        where T : class, IAsset<T> =>
        (T?)Load(path, typeName => typeName == typeof(T).Name ? T.Read : null);

    /// <summary>The asset of that path, whatever its type; null when there is none.</summary>
    public IAsset? Load(string path) => Load(path, AssetReaders.Find);

    private IAsset? Load(string path, Func<string, Func<BinaryReader, IAsset>?> readerOf)
    {
        lock (entries)
        {
            if (!entries.TryGetValue(path, out var entry) || readerOf(entry.TypeName) is not { } read)
            {
                return null;
            }

            if (entry.Asset is null)
            {
                entry.Asset = read(new BinaryReader(new MemoryStream(entry.Bytes)));
                entry.Bytes = [];
            }

            return entry.Asset;
        }
    }

    public void Unload()
    {
        lock (entries)
        {
            entries.Clear();
        }
    }

    private sealed class Entry(string typeName, byte[] bytes)
    {
        public string TypeName { get; } = typeName;

        public byte[] Bytes { get; set; } = bytes;

        public IAsset? Asset { get; set; }
    }
}
