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

    private SpriteAtlasCache? itemIconAtlasCache;
    private SpriteAtlasCache? itemThumbnailAtlasCache;
    private SpriteAtlasCache? equipmentThumbnailAtlasCache;
    private SpriteAtlasCache? characterThumbnailAtlasCache;
    private Cache<PatternTexture>? naviCharacterPatternTextureCache;

    private CommonAssetManager()
    {
    }

    public async Task<Sprite?> GetItemIconSprite(string? spriteName)
    {
        if (itemIconAtlasCache is null && await LoadAtlas(ItemIconAtlas) is { } atlas)
        {
            itemIconAtlasCache ??= NewCache(atlas, nameof(itemIconAtlasCache));
        }

        return itemIconAtlasCache?.GetSprite(spriteName);
    }

    public async Task<Sprite?> GetItemThumbnailSprite(string? spriteName)
    {
        if (itemThumbnailAtlasCache is null && await LoadAtlas(ItemThumbnailAtlas) is { } atlas)
        {
            itemThumbnailAtlasCache ??= NewCache(atlas, nameof(itemThumbnailAtlasCache));
        }

        return itemThumbnailAtlasCache?.GetSprite(spriteName);
    }

    public async Task<Sprite?> GetEquipmentThumbnailSprite(string? spriteName)
    {
        if (equipmentThumbnailAtlasCache is null && await LoadAtlas(EquipmentThumbnailAtlas) is { } atlas)
        {
            equipmentThumbnailAtlasCache ??= NewCache(atlas, nameof(equipmentThumbnailAtlasCache));
        }

        return equipmentThumbnailAtlasCache?.GetSprite(spriteName);
    }

    public async Task<Sprite?> GetCharacterThumbnailSprite(string? spriteName)
    {
        if (characterThumbnailAtlasCache is null && await LoadAtlas(CharacterThumbnailAtlas) is { } atlas)
        {
            characterThumbnailAtlasCache ??= NewCache(atlas, nameof(characterThumbnailAtlasCache));
        }

        return characterThumbnailAtlasCache?.GetSprite(spriteName);
    }

    public Task<Sprite?> GetIconSprite(ContentType contentType, uint contentId) => contentType switch
    {
        ContentType.Crystal or ContentType.Gold or ContentType.Consumable or ContentType.Ticket =>
            GetItemIconSprite($"{contentId}"),
        _ => Unsupported(contentType),
    };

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
        var path = $"Contents/GuildStaff/FullBody/{guildStaffId}/{guildStaffId}.asset";
        naviCharacterPatternTextureCache ??= new();
        if (naviCharacterPatternTextureCache.Get(path) is { } cached)
        {
            return cached;
        }

        var texture = await ExternalAsset.LoadAsset<PatternTexture>(path, autoUnload: true);
        naviCharacterPatternTextureCache.Add(path, texture);
        return texture;
    }

    protected override void OnRefresh() => itemIconAtlasCache = null;

    private static Task<Sprite?> Unsupported(ContentType contentType) =>
        Task.FromException<Sprite?>(new NotImplementedException(UserContentsManager.NotSupport(contentType)));

    // A failed load leaves no cache, so that the next request tries again.
    private static Task<SpriteAtlas?> LoadAtlas(string path) =>
        ExternalAsset.LoadAsset<SpriteAtlas>(path, autoUnload: true);

    private static SpriteAtlasCache NewCache(SpriteAtlas atlas, string field) =>
        new(atlas, $"{typeof(CommonAssetManager).FullName}-{field}");
}
