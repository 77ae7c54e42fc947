using Modules.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class RewardDropGridScrollItemView
    : GridElementScrollItem<RewardDropData, RewardDropGridScrollElementView>
{
    public static readonly Template<RewardDropGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, RewardDropGridScrollElementView.Template, Skin.ThumbnailSize));

    /// <summary>A cell whose drop has nothing in it stays hidden, although the row shows every filled cell.</summary>
    public override async Task UpdateContents(
        GridVirtualScroll<RewardDropData>.GridElement content, CancellationToken cancelToken)
    {
        await base.UpdateContents(content, cancelToken);
        for (var i = 0; i < Math.Min(content.Elements.Count, Elements.Count); i++)
        {
            if (!RewardDropGridScrollElementView.HasContent(content.Elements[i]))
            {
                Elements[i].Owner.SetActive(false);
            }
        }
    }
}
