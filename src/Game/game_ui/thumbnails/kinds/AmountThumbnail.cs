using Modules.TextData;

namespace Orbelin.Client.Module.UI;

/// <summary>A content that is counted.</summary>
public abstract class AmountThumbnail : FramedThumbnail
{
    private UIText amountText = null!;

    public void SetAmount(uint? amount) => ShowFigure(amountText, ThumbnailAmount.Text(amount));

    public void SetAmount(uint amount, uint max) =>
        ShowFigure(amountText, TextData.Format(TextData.Common.RateFormat, amount, max));

    protected UIText AmountFigure() => amountText = ThumbnailAmount.Label();
}
