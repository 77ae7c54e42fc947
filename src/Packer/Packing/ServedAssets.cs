/*
 * Packs each downloadable asset into a scrambled bundle of its own and names the whole set by one
 * root hash. Pack fills in the size, checksums and hash of an AssetInfo as it makes the bytes, so
 * the manifest has to wait until the bundles are done. It then goes through Pack itself and joins
 * them in a folder named after the root hash.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Extensions;
using Modules.AssetBundles;
using Modules.ExternalAssets;
using Orbelin.Client.Config;
using Orbelin.Client.Core;

namespace Packer.Packing;

/// <summary>A bundle for each downloadable asset, and the manifest that lists them.</summary>
internal sealed class ServedAssets
{
    private readonly AppConfig config;

    public ServedAssets(IReadOnlyList<(Resource Resource, IAsset Asset)> assets, AppConfig config)
    {
        // Pack takes the asset folders from this field, so it must be set before the first bundle
        // is made.
        this.config = config;
        var bundles = assets.MapInParallel(each => Pack(Describe(each.Resource), each.Asset));
        var infos = bundles.Select(each => each.Info).OrderBy(info => info.FileName, StringComparer.Ordinal).ToList();
        // The groups count too: moving an asset to another group changes the root hash even if its
        // bytes stay the same. The manifest cannot be included, because it carries this hash
        // itself.
        RootHash = Digest.Of(infos.SelectMany(info => new[] { info.FileName, info.Group, info.Hash }));

        var manifest = new AssetInfoManifest(infos) { VersionHash = RootHash };
        var folder = $"assets/{PlatformUtility.GetPlatformTypeName()}/{RootHash}";
        Files =
        [
            .. bundles.Append(Pack(AssetInfoManifest.GetManifestAssetInfo(), manifest))
                .Select(each => new PackedFile(each.Info.FileName + AssetBundleManager.PackageExtension, each.Bytes))
                .Select(file => file.Under(folder)),
        ];
    }

    public string RootHash { get; }

    public IReadOnlyList<PackedFile> Files { get; }

    private static AssetInfo Describe(Resource resource)
    {
        var info = new AssetInfo(resource.Path, resource.Group, []);

        // The device keeps all files in one folder, and takes a dot for the start of an extension.
        info.SetFileName(Digest.Of(resource.Path));
        info.SetAssetBundleInfo(new AssetBundleInfo(resource.Path.ToLowerInvariant()));
        return info;
    }

    /// <summary>
    /// CRC-32C, which starts from all ones and is inverted at the end; no bytes at all give 0.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = BitOperations.Crc32C(crc, value);
        }

        return ~crc;
    }

    private (AssetInfo Info, byte[] Bytes) Pack(AssetInfo info, IAsset asset)
    {
        var bundle = info.AssetBundle!;
        var path = ExternalAsset.GetAssetPathFromAssetInfo(
            config.ExternalAssetDirectory, config.ShareAssetDirectory, info)!;
        var bytes = new BundleWriter(bundle.AssetBundleName).Add(path, asset).ToArray();
        // The order matters: this checksum covers the bundle before scrambling, while the size,
        // checksum and hash given to SetFileInfo describe the bytes as they are served.
        bundle.SetCRC(Crc(bytes));
        new CustomAssetBundleFileHandler().Scramble(bytes);
        info.SetFileInfo(bytes.Length, Crc(bytes).ToString("x8", CultureInfo.InvariantCulture), Digest.Of(bytes));
        return (info, bytes);
    }
}
