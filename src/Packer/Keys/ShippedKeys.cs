using System.Security.Cryptography;
using System.Text;
using Engine;
using Extensions;
using Modules.Crypto;
using Orbelin.Client.Core;
using Packer.Csv;
using Packer.Packing;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Packer.Keys;

/// <summary>
/// The keys that ship with the game. They must stay the same from build to build: with another one, the saves,
/// transfers and downloads of existing players can no longer be found or read.
/// </summary>
public sealed class ShippedKeys
{
    private const string FileName = "settings/keys.csv";
    private const string TypeColumn = "Type";
    private const string KeyColumn = "Key";
    private const string IvColumn = "Iv";

    private readonly Dictionary<KeyType, KeyData> keys;

    internal ShippedKeys(CsvFile file)
    {
        file.Require(TypeColumn, KeyColumn, IvColumn);
        ContentException.ThrowIfAny([.. file.Rows.SelectMany(CheckRow), .. CheckTypes(file)]);
        keys = file.Rows.ToDictionary(
            row => Enum.Parse<KeyType>(row[TypeColumn]), row => new KeyData(row[KeyColumn], row[IvColumn]));
    }

    public static ShippedKeys Read(string contentFolder) => new(CsvFile.Read(contentFolder, FileName));

    /// <summary>The key that the game will have for that type, to encrypt content with.</summary>
    public AesCryptoKey Get(KeyType type) => new(keys[type].Key, keys[type].Iv);

    public void WriteKeyFiles(string streamingFolder)
    {
        foreach (var file in KeyFiles())
        {
            AtomicFile.Write(Path.Combine(streamingFolder, file.Path), file.Bytes);
        }
    }

    /// <summary>A key file for every type, by its path in the streaming folder, the same each time.</summary>
    internal IEnumerable<PackedFile> KeyFiles()
    {
        var manager = KeyFileManager.Instance;
        foreach (var (type, data) in keys)
        {
            // The password lies in the file in any case, so nothing is lost by deriving it.
            var password = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(data.Key + data.Iv))[..16]);
            yield return new(manager.GetLoadPath(type), manager.Encode(data.Key, data.Iv, password));
        }
    }

    private static IEnumerable<ContentProblem> CheckRow(CsvRow row)
    {
        if (!Enum.GetNames<KeyType>().Contains(row[TypeColumn]))
        {
            yield return row.Problem(TypeColumn, $"There is no key type \"{row[TypeColumn]}\".");
        }

        foreach (var (column, length) in new[] { (KeyColumn, 32), (IvColumn, 16) })
        {
            if (row[column].Length != length || !Ascii.IsValid(row[column]))
            {
                yield return row.Problem(column, $"It must be {length} ASCII characters.");
            }
        }
    }

    private static IEnumerable<ContentProblem> CheckTypes(CsvFile file) =>
        Enum.GetNames<KeyType>()
            .Where(type => file.Rows.Count(row => row[TypeColumn] == type) != 1)
            .Select(type => new ContentProblem(file.Name, null, TypeColumn, $"{type} needs exactly one row."));
}
