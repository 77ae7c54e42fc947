/*
 * Shows one band of ranks with a thumbnail for each of its rewards. UpdateContents looks the
 * rewards up by the band's reward id, and keeps the thumbnails in a pool that grows to the largest
 * number needed so far. A row given another band thus reuses them instead of creating new ones.
 */
using Extensions;
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class ChallengeQuestRewardScrollItemView : VirtualScrollItem<ChallengeQuestRewardInfo>
{
    public static readonly Template<ChallengeQuestRewardScrollItemView> Template = new(item =>
    {
        // Replaces the field's initial 120, so the thumbnails fit the row height, which is
        // computed from the same constant.
        item.thumbnailSize = ThumbnailSize;
        return Skin.ListItem(ThumbnailSize + Gap.Medium, Skin.Card(Skin.Row(
                Skin.Icon(Glyph.Ranking, IconSize.Large),
                (item.rankText = Skin.Heading()).Share(),
                (item.thumbnailTemplate = new TemplateRef(ThumbnailView.Template, Skin.Row())).Parent))
            .Padded(Gap.Large, 0).Centered());
    });

    private const float ThumbnailSize = 112;

    private UIText rankText = null!;
    /// <summary>
    /// Creates further thumbnails on demand, under the row that is its parent.
    /// </summary>
    private TemplateRef thumbnailTemplate = null!;
    private float thumbnailSize = 120;
    private List<ThumbnailView> thumbnails = null!;
    private bool initialized;

    /// <summary>
    /// Creates the pool once; later calls keep the thumbnails made so far.
    /// </summary>
    public void Initialize()
    {
        if (!initialized)
        {
            thumbnails = [];
            initialized = true;
        }
    }

    public override Task UpdateContents(ChallengeQuestRewardInfo content, CancellationToken cancelToken)
    {
        Initialize();
        var (first, last, rewardId) = content;
        var rewards = ChallengeQuestRewardContentsMaster.GetRecordsByRewardId(rewardId);
        // A band of one rank, such as 1 to 1, shows a single number; 4 to 10 shows the range.
        rankText.text = first == last
            ? TextData.Format(TextData.Quest.ChallengeQuestRewardWindow_RankFormatSingle, first)
            : TextData.Format(TextData.Quest.ChallengeQuestRewardWindow_RankFormatRange, first, last);

        // Hides the whole pool first, so that going from three rewards to two leaves the third
        // thumbnail hidden.
        foreach (var thumbnail in thumbnails)
        {
            thumbnail.Owner.SetActive(false);
        }

        // Creates only what is missing: with one in the pool and three rewards, two are added.
        while (thumbnails.Count < rewards.Length)
        {
            thumbnails.Add(thumbnailTemplate.Instantiate<ThumbnailView>()!);
        }

        // Each is shown at once; the pictures are set once all of them are.
        foreach (var thumbnail in thumbnails.Take(rewards.Length))
        {
            thumbnail.Fixed(thumbnailSize, thumbnailSize);
            thumbnail.Owner.SetActive(true);
        }

        // Zip stops at the shorter side, so surplus thumbnails load nothing. The task ends when
        // the last picture is set.
        return Task.WhenAll(thumbnails.Zip(rewards, Show));
    }

    private static async Task Show(ThumbnailView thumbnail, ChallengeQuestRewardContentsMaster.Record reward)
    {
        // Set can return other kinds of thumbnail; the detail setting is changed on item
        // thumbnails only.
        if (await thumbnail.Set(reward.ContentType, reward.ContentId, reward.Amount) is ItemThumbnail item)
        {
            item.SetDetail(false);
        }
    }
}
