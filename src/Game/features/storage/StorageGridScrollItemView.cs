/*
 * Forms one row of the storage grid and lets each cell draw its content; the cancel token is not
 * passed on, so a late picture is caught by the cell's own check.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.Storage;

public sealed class StorageGridScrollItemView : GridVirtualScrollItem<StorageListData, StorageGridElementView>
{
    public static readonly Template<StorageGridScrollItemView> Template =
        new(row => Skin.GridRow(row, StorageGridElementView.Template, Skin.ThumbnailSize));

    protected override Task UpdateContents(
        int index,
        StorageListData content,
        StorageGridElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);
}
