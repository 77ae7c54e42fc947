/*
 * Shows the icon of one content and how many of it the player holds. Set stores the type and id,
 * subscribes once through Initialize and writes the count; later storage updates for the same pair
 * write it again.
 */
using System.Globalization;
using Constants;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A currency of the draws and the count held, which follows the storage.</summary>
public sealed partial class GachaUserItemView : Component
{
    private UIImage iconImage = null!;
    private UIText amountText = null!;
    private ContentType contentType;
    private uint contentId;
    private bool initialized;

    internal ContentType ContentType => contentType;

    internal uint ContentId => contentId;

    public void Set(ContentType contentType, uint contentId, Sprite? icon)
    {
        (this.contentType, this.contentId) = (contentType, contentId);
        // The pair is stored before this, because UpdateAmount reads it from the fields.
        Initialize();
        iconImage.sprite = icon;
        UpdateAmount();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // The filter reads the fields at each update, so this one subscription still fits after
        // Set moves the view to another content.
        UserStorageModel.Instance.OnUpdateAsObservable()
            .Where(changed => changed == (contentType, contentId))
            .Subscribe(_ => UpdateAmount())
            .AddTo(this);
        initialized = true;
    }

    // Plain digits, as the draw buttons beside it write their prices.
    public void UpdateAmount() => amountText.text =
        UserContentsManager.Instance.GetNum(contentType, contentId).ToString(CultureInfo.InvariantCulture);
}
