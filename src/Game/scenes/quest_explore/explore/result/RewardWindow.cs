/*
 * Turns a run's reward entries into thumbnails in a window. SetContents has to run before the
 * window is prepared, because Prepare reads contentInfos. Prepare then wires the button, toggles
 * the empty notice and has CreateContents rebuild the thumbnails, which Fill loads side by side.
 * contentInfos and thumbnails keep the same order, so equal indices belong together.
 */
using Constants;
using Extensions;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Everything the run brought back, a thumbnail for each with its amount.</summary>
public partial class RewardWindow : WindowBase
{
    protected UIButton closeButton = null!;
    protected EngineObject emptyObject = null!;
    protected TemplateRef thumbnailTemplate = null!;
    // Made by Initialize.
    protected ThumbnailView[] thumbnails = null!;
    protected Dictionary<RewardInfo, ThumbnailContent> thumbnailContents = null!;
    protected RewardInfo[] contentInfos = null!;
    protected bool initialized;

    internal IReadOnlyList<RewardInfo> ContentInfos => contentInfos;

    internal IReadOnlyList<ThumbnailView> Thumbnails => thumbnails;

    /// <summary>Entries without an amount come first; those with one are summed by content.</summary>
    public void SetContents(IEnumerable<RewardInfo> entries)
    {
        // Copied once, because the entries are walked twice below and the source may be a lazy
        // query.
        var list = entries.ToArray();
        // Two entries of the same type and id with amounts 3 and 5 become one with 8. The sum runs
        // in long because Sum has no overload for uint.
        var counted = list.Where(entry => entry.Num != null)
            .GroupBy(entry => (entry.ContentType, entry.ContentId))
            .Select(group => new RewardInfo
            {
                ContentType = group.Key.ContentType,
                ContentId = group.Key.ContentId,
                Num = (uint)group.Sum(entry => (long)entry.Num!.Value),
            });
        contentInfos = [.. list.Where(entry => entry.Num == null), .. counted];
    }

    public async Task CreateContents()
    {
        thumbnailContents.Clear();
        // The old thumbnails go before the new ones are made, so a repeated call replaces them
        // instead of adding to them.
        thumbnails.ForEach(thumbnail => EngineUtility.SafeDelete(thumbnail));
        thumbnails = [.. thumbnailTemplate.Instantiate<ThumbnailView>(contentInfos.Length)!];
        await Task.WhenAll(contentInfos.Zip(thumbnails, Fill));
    }

    public virtual void Initialize()
    {
        // A window that is prepared again must not register its click handler twice.
        if (initialized)
        {
            return;
        }

        thumbnails = [];
        thumbnailContents = [];
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    protected override async Task Prepare()
    {
        Initialize();
        emptyObject.SetActive(contentInfos.Length == 0);
        await CreateContents();
    }

    private async Task Fill(RewardInfo entry, ThumbnailView thumbnail)
    {
        ThumbnailContent content;
        // An entry with a UserContentId stands for one owned piece and is drawn from the user's
        // equipment; the others are drawn from type and id alone. The exception for other owned
        // types reaches Prepare through Task.WhenAll.
        if (entry.UserContentId is { } uniqueId)
        {
            if (entry.ContentType is not (ContentType.Weapon or ContentType.Armor or ContentType.Artifact))
            {
                throw new NotImplementedException($"ContentType : {entry.ContentType} has no owned thumbnail.");
            }

            content = await thumbnail.SetEquipment(UserEquipmentModel.Instance.GetEquipment(uniqueId)!, detail: true);
        }
        else
        {
            content = await thumbnail.Set(entry.ContentType, entry.ContentId);
            if (content is ItemThumbnail item)
            {
                item.SetAmount(entry.Num);
            }
        }

        thumbnailContents[entry] = content;
    }
}
