/*
 * Writes each master table with the given key and lists every file's name, digest and size. The
 * digest of that list is the root hash, which names the folder, so a change in one table moves the
 * whole set.
 */
using System.Text;
using Extensions;
using Orbelin.Client.Master;
using Packer.Tables;

namespace Packer.Packing;

/// <summary>A file for each master table, and the list of their versions.</summary>
internal sealed class ServedMasters
{
    public ServedMasters(IEnumerable<(MasterTable Table, IEnumerable<object> Records)> tables, AesCryptoKey key)
    {
        // Made into a list because it is read twice, for the lines and for Files; a lazy query
        // would write each table again.
        var files = tables
            .Select(each => new PackedFile(each.Table.GetFileName(key), each.Table.Write(each.Records, key)))
            .ToList();
        var lines = files.Select(file => $"{file.Path},{Digest.Of(file.Bytes)},{file.Bytes.Length}\n");
        var list = Encoding.UTF8.GetBytes($"name,version,size\n{string.Concat(lines)}");

        RootHash = Digest.Of(list);
        Files =
        [
            .. files.Append(new(MasterUpdateManager.VersionFileName, list))
                .Select(file => file.Under($"master/{RootHash}")),
        ];
    }

    public string RootHash { get; }

    public IReadOnlyList<PackedFile> Files { get; }
}
