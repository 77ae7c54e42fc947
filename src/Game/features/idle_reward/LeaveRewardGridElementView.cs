using Modules.UI;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed class LeaveRewardGridElementView : Component
{
    public static readonly Template<LeaveRewardGridElementView> Template =
        new(cell => cell.thumbnailView = Skin.Thumbnail());

    private ThumbnailView thumbnailView = null!;

    /// <summary>A single one shows no amount.</summary>
    public async Task UpdateContents(LeaveRewardListData content)
    {
        var thumbnail = await thumbnailView.Set(content.ContentType, content.ContentId);

        // A scene built again while the picture came, as after a change of language, has taken the cell down.
        if (!this.IsAlive())
        {
            return;
        }

        if (thumbnail is ItemThumbnail item && content.Num is > 1)
        {
            item.SetAmount(content.Num);
        }
    }
}
