/*
 * Collects assets and scene paths, which ToArray lays out as signature, SHA-256 hash of the body,
 * then body. Bundle.Open checks the first two, and its constructor reads the body in the order
 * written here, so both must change together.
 */
using System.Security.Cryptography;

namespace Engine;

/// <summary>Makes the bytes of a <see cref="Bundle"/>. The same assets always give the same bytes.</summary>
public sealed class BundleWriter(string name)
{
    /// <summary>
    /// Sorted, so the order of Add calls doesn't alter the bytes; scene paths keep theirs. Adding a
    /// path twice throws.
    /// </summary>
    private readonly SortedDictionary<string, IAsset> assets = new(StringComparer.Ordinal);
    private readonly List<string> scenePaths = [];

    public BundleWriter Add(string path, IAsset asset)
    {
        assets.Add(path, asset);
        return this;
    }

    /// <summary>Scenes are code, so a bundle only names them.</summary>
    public BundleWriter AddScene(string path)
    {
        scenePaths.Add(path);
        return this;
    }

    public byte[] ToArray()
    {
        var body = Encode(writer =>
        {
            writer.Write(name);
            writer.WriteList(scenePaths, writer.Write);
            writer.WriteList(assets, asset =>
            {
                writer.Write(asset.Key);
                writer.Write(asset.Value.TypeName);
                // Encoded separately first, because the length precedes the bytes.
                writer.WriteBlock(Encode(asset.Value.Write));
            });
        });
        return [.. Bundle.Signature, .. SHA256.HashData(body), .. body];
    }

    private static byte[] Encode(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }
}
