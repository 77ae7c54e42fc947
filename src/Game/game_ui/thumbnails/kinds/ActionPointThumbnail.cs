using Constants;

namespace Orbelin.Client.Module.UI;

public sealed class ActionPointThumbnail : AmountThumbnail
{
    public static readonly Template<ActionPointThumbnail> Template =
        new(content => content.Framed(content.AmountFigure()));

    private const string SpriteName = "1100001";

    public override Task Prepare()
    {
        SetFrame(Rarity.Common);
        return ShowPicture(ItemThumbnailAtlasLoadPath, SpriteName);
    }
}
