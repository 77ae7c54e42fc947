using Modules.Cache;
using Modules.UI;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client.Scene.Shop;

public sealed class ShopListView : EnteringScroll<ShopListInfo>
{
    private SpriteAtlasCache iconSpriteCache = null!;

    /// <summary>Comes before the first contents: a row is given the icons when it is made.</summary>
    public void Setup(SpriteAtlasCache iconCache) => iconSpriteCache = iconCache;

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((ShopListItemView)item).IconSpriteCache = iconSpriteCache;
        return Task.CompletedTask;
    }
}
