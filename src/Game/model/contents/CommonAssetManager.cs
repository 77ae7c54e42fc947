/*
 * Supplies sprites and full-body pictures by content id, loading each source through
 * ExternalAsset. The public sprite methods choose an atlas and pass its path, with two delegates
 * over its cache field, to AtlasSprite. That method answers from the cache when there is one, and
 * otherwise loads the atlas and builds the cache over it. GetIconSprite and GetThumbnailSprite sit
 * on top and map a content type to one of these methods. Staff pictures have a cache of their own,
 * keyed by asset path.
 */
using Constants;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.PatternTexture;

namespace Orbelin.Client;

/// <summary>The pictures that many screens share. Each source is loaded on first use and kept.</summary>
public sealed class CommonAssetManager : Singleton<CommonAssetManager>
{
    private const string ItemIconAtlas = "Contents/Item/Icon/ItemIconAtlas.spriteatlasv2";
    private const string ItemThumbnailAtlas = "Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2";
    private const string EquipmentThumbnailAtlas = "Contents/Equipment/Thumbnail/EquipmentThumbnail.spriteatlasv2";
    private const string CharacterThumbnailAtlas = "Contents/Character/Thumbnail/CharacterThumbnail.spriteatlasv2";

    /// <summary>
    /// Each atlas cache stays null until its atlas has loaded, and null is what makes AtlasSprite
    /// load it.
    /// </summary>
    private SpriteAtlasCache? itemIconAtlasCache;
    private SpriteAtlasCache? itemThumbnailAtlasCache;
    private SpriteAtlasCache? equipmentThumbnailAtlasCache;
    private SpriteAtlasCache? characterThumbnailAtlasCache;
    private Cache<PatternTexture>? naviCharacterPatternTextureCache;

    private CommonAssetManager()
    {
    }

    /// <summary>
    /// The path, both delegates and the nameof must all refer to the same atlas; a mix-up would
    /// fill one field with another atlas's sprites. The delegates stand in for a ref parameter,
    /// which an async method can't have.
    /// </summary>
    public Task<Sprite?> GetItemIconSprite(string? spriteName) => AtlasSprite(
        spriteName,
        ItemIconAtlas,
        () => itemIconAtlasCache,
        atlas => itemIconAtlasCache ??= NewCache(atlas, nameof(itemIconAtlasCache)));

    public Task<Sprite?> GetItemThumbnailSprite(string? spriteName) => AtlasSprite(
        spriteName,
        ItemThumbnailAtlas,
        () => itemThumbnailAtlasCache,
        atlas => itemThumbnailAtlasCache ??= NewCache(atlas, nameof(itemThumbnailAtlasCache)));

    public Task<Sprite?> GetEquipmentThumbnailSprite(string? spriteName) => AtlasSprite(
        spriteName,
        EquipmentThumbnailAtlas,
        () => equipmentThumbnailAtlasCache,
        atlas => equipmentThumbnailAtlasCache ??= NewCache(atlas, nameof(equipmentThumbnailAtlasCache)));

    public Task<Sprite?> GetCharacterThumbnailSprite(string? spriteName) => AtlasSprite(
        spriteName,
        CharacterThumbnailAtlas,
        () => characterThumbnailAtlasCache,
        atlas => characterThumbnailAtlasCache ??= NewCache(atlas, nameof(characterThumbnailAtlasCache)));

    /// <summary>
    /// The sprite's name is the content id in decimal digits, so id 400003 asks for "400003".
    /// </summary>
    public Task<Sprite?> GetIconSprite(ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal or ContentType.Gold or ContentType.Consumable or ContentType.Ticket =>
            GetItemIconSprite($"{contentId}"),
        _ => Unsupported(contentType),
    };

    /// <summary>
    /// The supported types differ from those of GetIconSprite: consumables have an icon but no
    /// thumbnail here, while equipment and characters have only a thumbnail.
    /// </summary>
    public Task<Sprite?> GetThumbnailSprite(ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal or ContentType.Gold or ContentType.Ticket => GetItemThumbnailSprite($"{contentId}"),
        ContentType.Weapon or ContentType.Armor => GetEquipmentThumbnailSprite($"{contentId}"),
        ContentType.Character => GetCharacterThumbnailSprite($"{contentId}"),
        _ => Unsupported(contentType),
    };

    /// <summary>The staff member's full-body picture.</summary>
    public async Task<PatternTexture?> GetGuildStaffAsset(uint guildStaffId)
    {
        // The id names both the folder and the asset, and the whole path is also the cache key.
        var path = $"Contents/GuildStaff/FullBody/{guildStaffId}/{guildStaffId}.asset";
        naviCharacterPatternTextureCache ??= new();
        // The pattern matches only a value that isn't null, so a null result from the cache leads
        // on to a load.
        if (naviCharacterPatternTextureCache.Get(path) is { } cached)
        {
            return cached;
        }

        var texture = await ExternalAsset.LoadAsset<PatternTexture>(path, autoUnload: true);
        naviCharacterPatternTextureCache.Add(path, texture);
        return texture;
    }

    /// <summary>
    /// The next item icon request then finds no cache and loads the atlas again.
    /// </summary>
    protected override void OnRefresh() => itemIconAtlasCache = null;

    /// <summary>
    /// Returns a failed task instead of throwing, so the exception reaches the caller when it
    /// awaits the result, not at the call itself.
    /// </summary>
    private static Task<Sprite?> Unsupported(ContentType contentType) =>
        Task.FromException<Sprite?>(new NotImplementedException(UserContentsManager.NotSupport(contentType)));

    /// <param name="cache">The operation's own cache, or none before its atlas came.</param>
    /// <param name="keep">
    /// Makes the cache over the atlas just loaded, unless a request that ran meanwhile has made it; either way gives
    /// the cache that stays.
    /// </param>
    private static async Task<Sprite?> AtlasSprite(
        string? spriteName,
        string atlasPath,
        Func<SpriteAtlasCache?> cache,
        Func<SpriteAtlas, SpriteAtlasCache> keep)
    {
        // With a cache present there is no await, so the returned task is already complete.
        if (cache() is { } known)
        {
            return known.GetSprite(spriteName);
        }

        // A failed load leaves no cache, so that the next request tries again.
        var loaded = await LoadAtlas(atlasPath);
        // The field is read again after a failed load, because another request may have filled it
        // during the await. The result is null when that cache is missing too.
        return (loaded is null ? cache() : keep(loaded))?.GetSprite(spriteName);
    }

    private static Task<SpriteAtlas?> LoadAtlas(string path) =>
        ExternalAsset.LoadAsset<SpriteAtlas>(path, autoUnload: true);

    /// <summary>
    /// The field name sets the four atlas caches apart, as in
    /// "Orbelin.Client.CommonAssetManager-itemIconAtlasCache".
    /// </summary>
    private static SpriteAtlasCache NewCache(SpriteAtlas atlas, string field) =>
        new(atlas, $"{typeof(CommonAssetManager).FullName}-{field}");
}
