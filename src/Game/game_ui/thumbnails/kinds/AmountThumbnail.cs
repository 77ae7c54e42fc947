using Modules.TextData;

namespace Orbelin.Client.Module.UI;

/// <summary>A content that is counted.</summary>
public abstract class AmountThumbnail : FramedThumbnail
{
    private UIText amountText = null!;

    public void SetAmount(uint? amount) => ShowFigure(amountText.Colored(Palette.Text), ThumbnailAmount.Text(amount));

    /// <summary>An amount short of its max is told in the colour of a loss, as a player reads a shortfall.</summary>
    public void SetAmount(uint amount, uint max) => ShowFigure(
        amountText.Colored(amount < max ? Palette.Loss : Palette.Text),
        TextData.Format(TextData.Common.RateFormat, amount, max));

    protected UIText AmountFigure() => amountText = ThumbnailAmount.Label();
}
