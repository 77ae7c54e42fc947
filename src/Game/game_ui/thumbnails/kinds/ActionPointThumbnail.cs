namespace Orbelin.Client.Module.UI;

/// <summary>The action points: their picture on the view's own ground, with no frame, and a count when given.</summary>
public sealed class ActionPointThumbnail : ThumbnailContent
{
    public static readonly Template<ActionPointThumbnail> Template = new(content => Skin.Stack(
        content.ContentImage = ThumbnailContentImage.Template.Create(),
        content.amountText = ThumbnailAmount.Label()));

    private const string SpriteName = "1100001";

    private UIText amountText = null!;

    public override uint Priority => 5;

    public void SetAmount(uint? amount) => ShowFigure(amountText.Colored(Palette.Text), ThumbnailAmount.Text(amount));

    /// <summary>Hides the amount: whoever wants one sets it after this.</summary>
    public override Task Prepare()
    {
        ThumbnailView.SetBackground(true);
        SetAmount(null);
        return ShowPicture(ItemThumbnail.ItemThumbnailAtlasLoadPath, SpriteName, hidesBackground: false);
    }
}
