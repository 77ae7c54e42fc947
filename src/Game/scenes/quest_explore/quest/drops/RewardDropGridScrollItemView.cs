/*
 * Connects the grid's rows to their cells: the base class hands over a drop with its cell, and
 * both the drawing and the test for a filled cell are left to RewardDropGridScrollElementView.
 */
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class RewardDropGridScrollItemView
    : EmptyCellGridScrollItem<RewardDropData, RewardDropGridScrollElementView>
{
    public static readonly Template<RewardDropGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, RewardDropGridScrollElementView.Template, Skin.ThumbnailSize));

    protected override Task UpdateContents(
        int index,
        RewardDropData content,
        RewardDropGridScrollElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);

    protected override bool IsFilled(RewardDropData content) => RewardDropGridScrollElementView.HasContent(content);
}
