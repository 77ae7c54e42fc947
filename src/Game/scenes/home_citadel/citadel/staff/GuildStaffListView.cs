/*
 * Scrolls the staff entries and hands each item the shared sprite atlas as the item is created.
 * LoadAtlas fills that cache, so it has to finish before the first contents are set.
 */
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.UI;

namespace Orbelin.Client.Scene.Citadel;

public sealed class GuildStaffListView : VirtualScroll<GuildStaffListInfo>
{
    private const string AtlasLoadPath = "Contents/GuildStaff/Thumbnail/GuildStaffThumbnail.spriteatlasv2";

    /// <summary>
    /// Null until LoadAtlas has finished; once set, a further call skips the load.
    /// </summary>
    private SpriteAtlasCache? characterAtlasCache;

    /// <summary>Comes before the first contents: an item is given the pictures when it is made.</summary>
    public async Task LoadAtlas() =>
        characterAtlasCache ??= new SpriteAtlasCache(
                await ExternalAsset.LoadAsset<SpriteAtlas>(AtlasLoadPath, autoUnload: true));

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((GuildStaffListItemView)item).CharacterAtlasCache = characterAtlasCache;
        return Task.CompletedTask;
    }
}
