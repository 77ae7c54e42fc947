using Constants;
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>An entry of the pool: what it is, and its chance.</summary>
public sealed partial class GachaRatioListItemView : VirtualScrollItem<GachaRatioInfo>
{
    private ThumbnailView thumbnailView = null!;
    private UIText nameText = null!;
    private UIText ratioText = null!;

    /// <summary>
    /// The rate as the texts' language writes it, without the zeros after its decimal separator, and without the
    /// separator when nothing is left after it: 5.00 gives 5, and in Spanish 12,50 gives 12,5.
    /// </summary>
    public static string RemoveTrailingZero(float value, string format)
    {
        var numbers = NumberCulture.Current;
        var text = numbers.Format(format, value, null);
        if (!text.Contains(numbers.DecimalSeparator, StringComparison.Ordinal))
        {
            return text;
        }

        var trimmed = text.TrimEnd('0');
        return trimmed.EndsWith(numbers.DecimalSeparator, StringComparison.Ordinal)
            ? trimmed[..^numbers.DecimalSeparator.Length]
            : trimmed;
    }

    public override async Task UpdateContents(GachaRatioInfo content, CancellationToken cancelToken)
    {
        nameText.text = content.contentType == ContentType.Character
            ? CharacterMaster.GetRecordByCharacterId(content.contentId).OrThrow().GetFullName()
            : content.contentType.GetName(content.contentId);
        ratioText.text = TextData.Format(TextData.Common.PercentFormat, RemoveTrailingZero(content.ratio, "F2"));
        thumbnailView.Empty();
        if (await thumbnailView.Set(content.contentType, content.contentId) is ItemThumbnail item)
        {
            item.SetAmount(content.amount);
        }
    }
}
