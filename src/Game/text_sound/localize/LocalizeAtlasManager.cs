/*
 * Finds the atlas of a sprite in two steps: localizeSpriteAsset turns the sprite's GUID into a
 * folder path, and atlasCacheByAtlasFolder holds the loaded atlas under that path. Initialize has
 * to run first, since it creates the dictionary and sets the loader. LoadAtlas fills the
 * dictionary and signals onLoadAtlas, the lookups read it, and the release methods take entries
 * out.
 */
using Extensions;

namespace Modules.Localize;

/// <summary>Loads, keeps and releases the atlases of the current language, by folder.</summary>
public sealed class LocalizeAtlasManager : Singleton<LocalizeAtlasManager>
{
    private AesCryptoKey? cryptoKey;
    private LocalizeAtlasLoader? atlasLoader;
    private LocalizeSpriteAsset? localizeSpriteAsset;
    private Dictionary<string, AtlasCache>? atlasCacheByAtlasFolder;
    private Subject<Unit>? onLoadAtlas;

    private LocalizeAtlasManager()
    {
    }

    public void Initialize(AesCryptoKey key, LocalizeAtlasLoader loader, LocalizeSpriteAsset? spriteAsset)
    {
        // Set before SetLocalizeSpriteObject runs, because that method passes this key on to the
        // asset.
        cryptoKey = key;
        atlasCacheByAtlasFolder = [];
        SetAtlasLoader(loader);
        SetLocalizeSpriteObject(spriteAsset);
    }

    public void SetLocalizeSpriteObject(LocalizeSpriteAsset? spriteAsset)
    {
        localizeSpriteAsset = spriteAsset;
        spriteAsset?.SetCryptoKey(cryptoKey);
    }

    public void SetAtlasLoader(LocalizeAtlasLoader loader) => atlasLoader = loader;

    public async Task LoadAtlas(string? atlasFolder, bool force)
    {
        if (Normalize(atlasFolder) is not { } folder || (!force && atlasCacheByAtlasFolder!.ContainsKey(folder)))
        {
            return;
        }

        // A null result signals nothing and leaves the dictionary alone, so a forced reload that
        // finds no atlas keeps the older entry.
        if (await atlasLoader!.Load(folder) is { } atlas)
        {
            atlasCacheByAtlasFolder![folder] = new AtlasCache(atlasLoader.GetAtlasPath(folder), atlas);
            onLoadAtlas?.OnNext(Unit.Default);
        }
    }

    /// <summary>
    /// Gives back one reference; the entry goes once the count falls below 1. A folder that is not
    /// loaded is ignored.
    /// </summary>
    public void ReleaseAtlas(string? atlasFolder)
    {
        if (Normalize(atlasFolder) is not { } folder || !atlasCacheByAtlasFolder!.TryGetValue(folder, out var cache))
        {
            return;
        }

        cache.ReleaseReference();
        if (cache.RefCount < 1)
        {
            atlasCacheByAtlasFolder.Remove(folder);
        }
    }

    /// <summary>Loads every loaded folder again, as is due after a change of language.</summary>
    public Task ReloadAllAtlas() => Task.WhenAll(GetLoadedFolders().Select(folder => LoadAtlas(folder, force: true)));

    /// <summary>
    /// Drops the entries whatever their reference counts.
    /// </summary>
    public void ReleaseAll() => atlasCacheByAtlasFolder!.Clear();

    public string? GetFolderPathFromGuid(string? folderGuid) => localizeSpriteAsset?.GetFolderPath(folderGuid);

    public string? GetAtlasFolderPath(string? spriteGuid) => localizeSpriteAsset?.GetAtlasFolderPath(spriteGuid);

    public SpriteAtlas? GetSpriteAtlas(string? spriteGuid) => FindAtlasCache(spriteGuid)?.Atlas;

    public Sprite? GetSprite(string? spriteGuid, string? spriteName) =>
        FindAtlasCache(spriteGuid)?.GetSprite(spriteName);

    /// <summary>
    /// A copy, so ReloadAllAtlas can walk it while LoadAtlas writes to the dictionary.
    /// </summary>
    public string[] GetLoadedFolders() => [.. atlasCacheByAtlasFolder!.Keys];

    public Observable<Unit> OnLoadAtlasAsObservable() => onLoadAtlas ??= new();

    /// <summary>
    /// Trailing separators are cut, so a folder has the same key with or without them.
    /// </summary>
    private static string? Normalize(string? folder) =>
        PathUtility.ConvertPathSeparator(folder)?.TrimEnd(PathUtility.PathSeparator);

    /// <summary>
    /// Null when the folder is unknown or its atlas is not loaded.
    /// </summary>
    private AtlasCache? FindAtlasCache(string? spriteGuid) =>
        Normalize(GetAtlasFolderPath(spriteGuid)) is { } folder
            ? atlasCacheByAtlasFolder!.GetValueOrDefault(folder)
            : null;
}
