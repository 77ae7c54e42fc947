using Constants;
using Extensions;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.LoginBonus;

/// <summary>Shows the day's bonus, which the model has granted before the window opens.</summary>
public sealed partial class LoginBonusWindow : WindowBase
{
    private ThumbnailView crystalThumbnail = null!;
    private ThumbnailView skipTicketThumbnail = null!;
    private NaviCharacterController naviCharacterController = null!;
    private Template<AdSenseWindow> adSenseWindowTemplate = null!;
    private UIButton advertiseButton = null!;
    private UIButton closeButton = null!;
    private bool initialized;
    private Task? loading;

    /// <summary>Loads the pictures and draws the staff member ahead, so that opening has nothing to wait for.</summary>
    internal Task Load() => loading ??= LoadContents();

    protected override async Task Prepare()
    {
        Initialize();
        advertiseButton.Owner.SetActive(SystemModel.Instance.IsAdSenseEnable);
        await Load();
        naviCharacterController.Talk();
    }

    private Task LoadContents()
    {
        naviCharacterController.Setup(TalkCategory.LoginBonus);
        return Task.WhenAll(LoadReward(), naviCharacterController.Load());
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        advertiseButton.OnClick(DisplayAdSense);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    public Task LoadReward()
    {
        var crystal = crystalThumbnail.SetItem(ItemConstants.CrystalId, RewardConstants.LoginBonusCrystal);
        var tickets = skipTicketThumbnail.SetItem(ItemConstants.SkipTicketId, RewardConstants.LoginBonusSkipTicket);
        crystalThumbnail.SetGlow(true);
        skipTicketThumbnail.SetGlow(true);
        return Task.WhenAll(crystal, tickets);
    }

    // The home view's wait ends with this window; the offers stay open on their own.
    public void DisplayAdSense()
    {
        Close(blockInput: true).Forget(this);
        var offers = adSenseWindowTemplate.Create(PopupManager.Instance!.ParentInScene);
        PopupManager.Open(offers, isGlobal: false, inputProtect: true).Forget(offers);
    }
}
