using Orbelin.Client.Data;
using Orbelin.Client.Module.Window;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

/// <summary>What a boost does, as it stood when its icon was tapped.</summary>
public sealed partial class BonusBoostsWindow : WindowBase
{
    private UIButton closeButton = null!;
    private UIText descriptionText = null!;
    private UIImage iconImage = null!;
    private IconData[] iconDatas = null!;
    private bool initialized;

    public void Setup(BonusBoostData boost)
    {
        descriptionText.text = boost.Description;
        if (iconDatas.FirstOrDefault(each => each.boostType == boost.BoostType) is { } icon)
        {
            iconImage.sprite = icon.iconSprite;
        }
    }

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    /// <summary>The picture that stands for one kind of boost in the window.</summary>
    public sealed record IconData(Sprite? iconSprite, BonusBoostType boostType);
}
