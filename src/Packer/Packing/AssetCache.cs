using Engine;

namespace Packer.Packing;

/// <summary>Assets that are slow to make, each in a file named after all that it was made from.</summary>
internal sealed class AssetCache(string folder)
{
    private const string Extension = ".cached";
    private const string EntryName = "asset";

    private static readonly TimeSpan KeptUnused = TimeSpan.FromDays(14);

    /// <summary>A damaged entry counts as missing.</summary>
    public T GetOrMake<T>(string key, Func<T> make)
        where T : class, IAsset<T>
    {
        var file = Path.Combine(folder, key + Extension);
        if (File.Exists(file) && Bundle.Open(File.ReadAllBytes(file))?.Load<T>(EntryName) is { } cached)
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
            return cached;
        }

        var asset = make();
        new PackedFile(key + Extension, new BundleWriter(key).Add(EntryName, asset).ToArray()).WriteTo(folder);
        return asset;
    }

    /// <summary>Drops the entries that no pack has used for a while.</summary>
    public void Prune()
    {
        foreach (var file in Directory.CreateDirectory(folder).EnumerateFiles($"*{Extension}"))
        {
            if (DateTime.UtcNow - file.LastWriteTimeUtc > KeptUnused)
            {
                file.Delete();
            }
        }
    }
}
