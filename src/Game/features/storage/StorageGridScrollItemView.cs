using Modules.UI;

namespace Orbelin.Client.Feature.Storage;

public sealed class StorageGridScrollItemView : GridElementScrollItem<StorageListData, StorageGridElementView>
{
    public static readonly Template<StorageGridScrollItemView> Template =
        new(row => Skin.GridRow(row, StorageGridElementView.Template, Skin.ThumbnailSize));
}
