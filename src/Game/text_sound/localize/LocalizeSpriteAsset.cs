/*
 * Resolves a sprite to its atlas folder by way of two tables: the sprite's GUID gives a folder
 * GUID, and that gives an encrypted path. SetCryptoKey must come before the first path lookup,
 * because it supplies the key and creates the cache of decrypted paths. Read and Write carry the
 * three tables as lists of pairs in one fixed order.
 */
using Extensions;

namespace Modules.Localize;

/// <summary>Says which atlas folder holds each localised sprite.</summary>
/// <param name="infos">The folders.</param>
/// <param name="folderDictionary">The encrypted path of each folder, by its GUID.</param>
/// <param name="spriteDictionary">The folder GUID of each sprite, by its GUID.</param>
public sealed class LocalizeSpriteAsset(
    LocalizeSpriteAsset.FolderInfo[] infos,
    IReadOnlyDictionary<string, string> folderDictionary,
    IReadOnlyDictionary<string, string> spriteDictionary) : IAsset<LocalizeSpriteAsset>
{
    private Dictionary<string, string?>? folderPathCache;
    private AesCryptoKey? cryptoKey;

    public IReadOnlyList<FolderInfo> Infos => infos;

    /// <summary>
    /// Arguments are evaluated from left to right, so the tables are read in the order in which
    /// Write puts them. A repeated GUID in either dictionary makes ToDictionary throw.
    /// </summary>
    public static LocalizeSpriteAsset Read(BinaryReader reader) => new(
        [.. ReadPairs(reader).Select(pair => new FolderInfo(pair.Key, pair.Value))],
        ReadPairs(reader).ToDictionary(),
        ReadPairs(reader).ToDictionary());

    public void Write(BinaryWriter writer)
    {
        WritePairs(writer, [.. infos.Select(info => KeyValuePair.Create(info.Guid, info.Description))]);
        WritePairs(writer, folderDictionary);
        WritePairs(writer, spriteDictionary);
    }

    /// <summary>
    /// The fresh cache discards paths that were decrypted with an earlier key.
    /// </summary>
    public void SetCryptoKey(AesCryptoKey? key)
    {
        cryptoKey = key;
        folderPathCache = [];
    }

    /// <summary>
    /// An empty GUID gives an empty string and an unknown sprite gives null; GetFolderPath turns
    /// both into an empty path.
    /// </summary>
    public string? GetGetAtlasFolderGuid(string? spriteGuid) =>
        spriteGuid.IsNullOrEmpty() ? "" : spriteDictionary.GetValueOrDefault(spriteGuid);

    public string? GetFolderPath(string? folderGuid)
    {
        if (folderGuid.IsNullOrEmpty())
        {
            return "";
        }

        var cache = folderPathCache!;
        // Just a non-empty path counts as known, so a folder that gave null or an empty path is
        // looked up again on the next call.
        return cache.GetValueOrDefault(folderGuid) is { Length: > 0 } known
            ? known
            : cache[folderGuid] = DecryptFolderPath(folderGuid);
    }

    public string? GetAtlasFolderPath(string? spriteGuid) => GetFolderPath(GetGetAtlasFolderGuid(spriteGuid));

    private static KeyValuePair<string, string>[] ReadPairs(BinaryReader reader) =>
        reader.ReadList(() => KeyValuePair.Create(reader.ReadString(), reader.ReadString()));

    private static void WritePairs(BinaryWriter writer, IReadOnlyCollection<KeyValuePair<string, string>> pairs) =>
        writer.WriteList(pairs, pair =>
        {
            writer.Write(pair.Key);
            writer.Write(pair.Value);
        });

    private string? DecryptFolderPath(string folderGuid) => folderDictionary.GetValueOrDefault(folderGuid)
        ?.Decrypt(cryptoKey!, escape: false)
        ?.TrimEnd(PathUtility.PathSeparator);

    public sealed record FolderInfo(string Guid, string Description);
}
