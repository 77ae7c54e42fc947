using Modules.UI;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed class LeaveRewardGridListItemView : GridElementScrollItem<LeaveRewardListData, LeaveRewardGridElementView>
{
    public static readonly Template<LeaveRewardGridListItemView> Template =
        new(row => Skin.GridRow(row, LeaveRewardGridElementView.Template, Skin.ThumbnailSize));
}
