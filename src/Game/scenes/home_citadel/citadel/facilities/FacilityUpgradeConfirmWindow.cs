/*
 * Puts the purchase of a facility's next level before the player and reports the answer in Result.
 * Set has to be called before the window opens, since Prepare fills the two views from the id and
 * level stored there. Accept notes the consent and closes; the close button leaves Result false.
 * The window spends nothing itself: FacilityScrollItemView does the upgrade after reading Result.
 */
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Shows a facility before and after its next level, and asks whether to pay for it.</summary>
public sealed partial class FacilityUpgradeConfirmWindow : WindowBase
{
    private UIText messageText = null!;
    private UIText stockText = null!;
    private FacilityInfoView beforeInfoView = null!;
    private FacilityInfoView afterInfoView = null!;
    private UIButton acceptButton = null!;
    private UIButton closeButton = null!;
    private uint facilityId;
    private uint level;
    /// <summary>
    /// Keeps Prepare from adding the button handlers again when the same window is opened once
    /// more.
    /// </summary>
    private bool initialized;

    /// <summary>Whether the accept button closed the window.</summary>
    public bool Result { get; private set; }

    /// <summary>
    /// The cost and the build flag only shape the texts and are not kept.
    /// </summary>
    public void Set(uint facilityId, uint level, uint cost, bool build)
    {
        (this.facilityId, this.level) = (facilityId, level);
        var (message, caption) = build
            ? (TextData.Citadel.UpgradeConfirmDialog_BuildMessageFormat, TextData.Citadel.BuildButton)
            : (TextData.Citadel.UpgradeConfirmDialog_UpgradeMessageFormat, TextData.Citadel.UpgradeButton);
        var name = TextData.Get(FacilityMaster.GetRecordByFacilityId(facilityId)!.Name);
        messageText.text = TextData.Format(message, cost, name);

        // The oil's facility fills the stock as it grows, which its effect alone does not tell.
        var gain = UserFacilityModel.Instance.GetActionPointGain(facilityId);
        // With a stock of 30 and a gain of 5, the line is made from 30 and 35; without a gain it
        // is hidden.
        var stock = UserResourceModel.Instance.ActionPoint;
        stockText.Owner.SetActive(gain > 0);
        stockText.text = TextData.Format(TextData.Citadel.UpgradeConfirmDialog_ActionPointFormat, stock, stock + gain);
        acceptButton.text = TextData.Get(caption);
    }

    protected override Task Prepare()
    {
        if (!initialized)
        {
            acceptButton.OnClick(Accept);
            closeButton.OnClick(() => Close(blockInput: true));
            initialized = true;
        }

        // Clears an earlier consent, which would otherwise pass for the answer to this opening.
        Result = false;
        // Fills both views at the same time. For an unbuilt facility they show level 0 and level
        // 1; there must be a record for the next level, which holds because the row offers no
        // button at the top one.
        return Task.WhenAll(
            beforeInfoView.SetContent(facilityId, level),
            afterInfoView.SetContent(facilityId, level + 1));
    }

    private Task Accept()
    {
        // Set before closing, so that whoever waits for the window finds the answer ready.
        Result = true;
        return Close(blockInput: true);
    }
}
