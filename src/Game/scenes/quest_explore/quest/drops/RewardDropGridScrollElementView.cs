/*
 * Draws one drop of the reward grid as a thumbnail, if it has both a type and an id; a drop
 * lacking either hides the cell.
 */
using Modules.UI;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class RewardDropGridScrollElementView : Component
{
    public static readonly Template<RewardDropGridScrollElementView> Template = new(cell =>
        Skin.Stack(cell.thumbnailView = Skin.Thumbnail()).Sized(Skin.ThumbnailSize, Skin.ThumbnailSize));

    private ThumbnailView thumbnailView = null!;

    internal static bool HasContent(RewardDropData drop) => drop is { ContentType: not null, ContentId: not null };

    public async Task UpdateContents(RewardDropData drop)
    {
        if (drop is { ContentType: { } type, ContentId: { } id })
        {
            // Emptied before the await, so the cell does not keep showing its former drop while
            // the next one loads.
            thumbnailView.Empty();
            await thumbnailView.Set(type, id);
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
