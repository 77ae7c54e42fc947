using System.Globalization;
using Modules.TextData;

namespace Orbelin.Client.Module.UI;

/// <summary>A content that is counted.</summary>
public abstract class AmountThumbnail : FramedThumbnail
{
    protected const string ItemThumbnailAtlasLoadPath = "Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2";

    private UIText amountText = null!;

    public void SetAmount(uint? amount) => ShowFigure(
        amountText.Colored(Palette.Text),
        amount is null ? null : TextData.Get(TextData.Common.AmountOf) + Digits(amount.Value));

    public void SetAmount(uint amount, uint max) => ShowFigure(
        amountText.Colored(amount < max ? Palette.Loss : Palette.Text),
        TextData.Format(TextData.Common.RateFormat, amount, max));

    private static string Digits(uint amount) => amount.ToString(CultureInfo.InvariantCulture);

    protected UIText AmountFigure() => amountText = Skin.ThumbnailFigure(Anchor.BottomRight, -10, 4);
}
