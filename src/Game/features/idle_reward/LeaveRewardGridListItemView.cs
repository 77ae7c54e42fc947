/*
 * Makes one row of the reward grid from LeaveRewardGridElementView cells and passes each reward on
 * to its cell, which does the drawing; the index plays no part.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed class LeaveRewardGridListItemView : GridVirtualScrollItem<LeaveRewardListData, LeaveRewardGridElementView>
{
    public static readonly Template<LeaveRewardGridListItemView> Template =
        new(row => Skin.GridRow(row, LeaveRewardGridElementView.Template, Skin.ThumbnailSize));

    protected override Task UpdateContents(
        int index,
        LeaveRewardListData content,
        LeaveRewardGridElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);
}
