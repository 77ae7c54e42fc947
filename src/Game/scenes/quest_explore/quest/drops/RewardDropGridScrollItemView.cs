using Modules.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class RewardDropGridScrollItemView
    : GridElementScrollItem<RewardDropData, RewardDropGridScrollElementView>
{
    public static readonly Template<RewardDropGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, RewardDropGridScrollElementView.Template, Skin.ThumbnailSize));
}
