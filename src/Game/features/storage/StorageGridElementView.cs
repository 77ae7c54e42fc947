/*
 * Draws one storage cell, an item or an equipment, as a thumbnail. UpdateContents records the
 * content and empties the old picture before it waits for the new one, then adds the details only
 * if the cell still holds that content.
 */
using Constants;
using Modules.UI;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Storage;

public sealed class StorageGridElementView : Component
{
    public static readonly Template<StorageGridElementView> Template =
        new(cell => cell.thumbnailView = Skin.Thumbnail());

    private ThumbnailView thumbnailView = null!;

    internal StorageListData? Content { get; private set; }

    // The cell may have been recycled by the time that a picture arrives.
    public async Task UpdateContents(StorageListData content)
    {
        Content = content;
        thumbnailView.Empty();
        if (content.UserItemData is { } item)
        {
            // After the wait, the check compares references, so a new StorageListData for the same
            // item counts as other content.
            var thumbnail = await thumbnailView.SetItem(item);
            if (Content == content)
            {
                // A count of 1 is passed as null, a count of 5 as 5.
                thumbnail.SetAmount(item.Num > 1 ? item.Num : null);
                thumbnail.SetSellOption(item.ContentType != ContentType.Blueprint);
            }
        }
        else if (content.UserEquipmentData is { } equipment)
        {
            var thumbnail = await thumbnailView.SetEquipment(equipment, detail: true);
            if (Content == content && equipment.GetTotalGrade() is > 0 and var grade)
            {
                thumbnail.SetGrade(grade);
            }
        }
    }
}
