using Constants;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.PatternTexture;

namespace Orbelin.Client;

/// <summary>The pictures that many screens share. Each source is loaded on first use and kept.</summary>
public sealed class CommonAssetManager : Singleton<CommonAssetManager>
{
    private readonly Atlas itemIconAtlasCache =
        new("Contents/Item/Icon/ItemIconAtlas.spriteatlasv2", nameof(itemIconAtlasCache));

    private readonly Atlas itemThumbnailAtlasCache =
        new("Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2", nameof(itemThumbnailAtlasCache));

    private readonly Atlas equipmentThumbnailAtlasCache =
        new("Contents/Equipment/Thumbnail/EquipmentThumbnail.spriteatlasv2", nameof(equipmentThumbnailAtlasCache));

    private readonly Atlas characterThumbnailAtlasCache =
        new("Contents/Character/Thumbnail/CharacterThumbnail.spriteatlasv2", nameof(characterThumbnailAtlasCache));

    private Cache<PatternTexture>? naviCharacterPatternTextureCache;

    private CommonAssetManager()
    {
    }

    public Task<Sprite?> GetItemIconSprite(string? spriteName) => itemIconAtlasCache.GetSprite(spriteName);

    public Task<Sprite?> GetItemThumbnailSprite(string? spriteName) => itemThumbnailAtlasCache.GetSprite(spriteName);

    public Task<Sprite?> GetEquipmentThumbnailSprite(string? spriteName) =>
        equipmentThumbnailAtlasCache.GetSprite(spriteName);

    public Task<Sprite?> GetCharacterThumbnailSprite(string? spriteName) =>
        characterThumbnailAtlasCache.GetSprite(spriteName);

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

    protected override void OnRefresh() => itemIconAtlasCache.Forget();

    private static Task<Sprite?> Unsupported(ContentType contentType) =>
        Task.FromException<Sprite?>(new NotImplementedException(UserContentsManager.NotSupport(contentType)));

    private sealed class Atlas(string path, string name)
    {
        private SpriteAtlasCache? cache;

        public async Task<Sprite?> GetSprite(string? spriteName)
        {
            // A failed load leaves no cache, so that the next request tries again.
            if (cache is null && await ExternalAsset.LoadAsset<SpriteAtlas>(path, autoUnload: true) is { } atlas)
            {
                cache ??= new SpriteAtlasCache(atlas, $"{typeof(CommonAssetManager).FullName}-{name}");
            }

            return cache?.GetSprite(spriteName);
        }

        public void Forget() => cache = null;
    }
}
