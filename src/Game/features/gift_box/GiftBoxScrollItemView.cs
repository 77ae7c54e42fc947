/*
 * Fills a reusable list row with one gift and sends its claim to the gift model. Initialize
 * prepares the thumbnail list and the button; UpdateContents then writes the texts, hides absent
 * dates and fills one thumbnail for each content. Thumbnails are kept from gift to gift, and the
 * claim reads whichever gift the row holds when the button is pressed.
 */
using System.Globalization;
using Extensions;
using Modules.UI;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.GiftBox;

/// <summary>One gift: its title, its dates, what it holds, and the button that takes it.</summary>
public sealed partial class GiftBoxScrollItemView : VirtualScrollItem<GiftBoxScrollInfo>
{
    private const string DateFormat = "yyyy/MM/dd HH:mm";

    private UIText titleText = null!;
    private UIText createAt = null!;
    private UIText receiveLimit = null!;
    private UIButton receiveButton = null!;
    private TemplateRef rewardItemTemplate = null!;
    private Vector2 thumbnailSize;

    // Each date's line with its label and icon, hidden with the date.
    private EngineObject createAtRoot = null!;
    private EngineObject receiveLimitRoot = null!;
    private List<ThumbnailView> thumbnails = null!;

    public override Task Initialize(CancellationToken cancelToken)
    {
        thumbnails = [];
        receiveButton.OnClick(OnClickReceiveButton);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(GiftBoxScrollInfo content, CancellationToken cancelToken)
    {
        if (content is null)
        {
            return Task.CompletedTask;
        }

        var shown = content.GiftBoxData;

        titleText.text = shown.Title;
        ShowDate(createAt, shown.CreateAt);
        ShowDate(receiveLimit, shown.ReceiveLimit);
        createAtRoot.SetActive(shown.CreateAt is not null);
        receiveLimitRoot.SetActive(shown.ReceiveLimit is not null);
        // The list only grows. After a gift with four contents, one with two creates nothing and
        // uses the first two thumbnails.
        while (thumbnails.Count < shown.Contents.Count)
        {
            thumbnails.Add(rewardItemTemplate.Instantiate<ThumbnailView>()!);
        }

        // Hides them all first, since Show turns on just those this gift fills. Leftovers from a
        // larger gift stay hidden, because Zip stops at the shorter sequence.
        thumbnails.ForEach(thumbnail => thumbnail.Owner.SetActive(false));
        return Task.WhenAll(shown.Contents.Zip(thumbnails, Show));
    }

    private static void ShowDate(UIText label, DateTime? date)
    {
        label.Owner.SetActive(date is not null);
        // Slash and colon stand for the culture's own separators in a date format; the invariant
        // culture keeps them as written.
        label.text = date?.ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    private async Task Show(ContentData content, ThumbnailView thumbnail)
    {
        await thumbnail.Set(content.ContentType, content.ContentId, content.Amount!.Value);
        thumbnail.Fixed(thumbnailSize.X, thumbnailSize.Y);
        // Shown only after its content is set, so a reused thumbnail does not appear with the
        // former gift's picture.
        thumbnail.Owner.SetActive(true);
    }

    public void OnClickReceiveButton() =>
        UserGiftBoxModel.Instance.Receive(Content!.GiftBoxData.ItemInstanceId).Forget(this);
}
