/*
 * Shows one facility with its next price and takes the player through buying it. Initialize wires
 * the button and follows the model's upgrades, while UpdateContents binds the row to a facility
 * through SetContent. UpgradeFacility checks the cost, asks for confirmation, upgrades through the
 * model and tells the result. It does not redraw the row: the model's upgrade event does that, in
 * whichever row shows the facility.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>A facility, with the price of its next level and the way to buy it.</summary>
public sealed partial class FacilityScrollItemView : VirtualScrollItem<FacilityScrollInfo>
{
    private FacilityInfoView facilityInfoView = null!;
    private EngineObject costRoot = null!;
    private UIText costText = null!;
    private UIButton upgradeButton = null!;
    private Template<FacilityUpgradeConfirmWindow> upgradeConfirmWindowTemplate = null!;

    private static UserFacilityModel Facilities => UserFacilityModel.Instance;

    public override Task Initialize(CancellationToken cancelToken)
    {
        // Content is read at the click and not now, because the row may show another facility by
        // then.
        upgradeButton.OnClick(() => UpgradeFacility(Content!.FacilityId));
        // Compares with the content at the time of each event; a row that has none yet matches no
        // id and ignores it.
        Facilities.OnUpgradeAsObservable()
            .Where(facilityId => facilityId == Content?.FacilityId)
            .Subscribe(facilityId => SetContent(facilityId).Forget(this))
            .AddTo(this);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(FacilityScrollInfo content, CancellationToken cancelToken) =>
        SetContent(content.FacilityId);

    /// <summary>
    /// A facility the player does not have counts as level 0, which FacilityInfoView shows as not
    /// built.
    /// </summary>
    private static uint LevelOf(uint facilityId) => Facilities.GetFacility(facilityId)?.Level ?? 0;

    public static Task OpenUpgradeNotEnoughCostDialog() =>
        UserContentsManager.Instance.OpenNotEnoughDialog(ContentType.Gold, ItemConstants.GoldId);

    public async Task<bool> OpenUpgradeConfirmDialog(uint facilityId)
    {
        var level = LevelOf(facilityId);
        var built = Facilities.IsFacilityExist(facilityId);
        var cost = Facilities.GetUpgradeCost(facilityId);
        // The window is set up in the callback while it opens, and Result is read once it has
        // closed.
        var window = await upgradeConfirmWindowTemplate.OpenAndWait(opening =>
            opening.Set(facilityId, level, cost, build: !built));
        return window.Result;
    }

    public Task SetContent(uint facilityId)
    {
        var level = LevelOf(facilityId);
        var built = Facilities.IsFacilityExist(facilityId);
        // At the top level the price and the button are hidden and no further cost is asked of the
        // model.
        var canRise = !Facilities.IsMaxUpgrade(facilityId);
        costRoot.SetActive(canRise);
        upgradeButton.Owner.SetActive(canRise);
        if (canRise)
        {
            costText.text = NumberCulture.Grouped(Facilities.GetUpgradeCost(facilityId));
            upgradeButton.text = TextData.Get(built ? TextData.Citadel.UpgradeButton : TextData.Citadel.BuildButton);
        }

        return facilityInfoView.SetContent(facilityId, level);
    }

    public async Task UpgradeFacility(uint facilityId)
    {
        // Checked before the question, so that nobody is asked to confirm a price they cannot pay.
        if (!Facilities.HasUpgradeCost(facilityId))
        {
            await OpenUpgradeNotEnoughCostDialog();
            return;
        }

        if (!await OpenUpgradeConfirmDialog(facilityId))
        {
            return;
        }

        // Has to be read before the upgrade, because afterwards a newly built facility exists as
        // well and would be announced as upgraded.
        var wasBuilt = Facilities.IsFacilityExist(facilityId);
        if (!Facilities.UpgradeFacility(facilityId))
        {
            // The player has already agreed here, so a refusal by the model is raised as an error
            // and no result is announced.
            throw new InvalidOperationException("Error UpgradeFacility.");
        }

        // Not awaited, so the result dialog opens while the sound still plays.
        SoundPlayer.Se(Sounds.SeIds.citadel_facility_build).Forget();
        await (wasBuilt ? OpenUpgradeResultDialog(facilityId) : OpenBuildResultDialog(facilityId));
    }

    public static Task OpenUpgradeResultDialog(uint facilityId) => OpenResultDialog(
        facilityId,
        TextData.Citadel.UpgradeResultDialog_UpgradeTitle,
        TextData.Citadel.UpgradeResultDialog_UpgradeMessage);

    public static Task OpenBuildResultDialog(uint facilityId) => OpenResultDialog(
        facilityId,
        TextData.Citadel.UpgradeResultDialog_BuildTitle,
        TextData.Citadel.UpgradeResultDialog_BuildMessage);

    private static async Task OpenResultDialog(uint facilityId, TextData.Citadel title, TextData.Citadel message)
    {
        var name = TextData.Get(FacilityMaster.GetRecordByFacilityId(facilityId)!.Name);
        var dialog = CommonDialog.Create(CommonDialog.Type.Close, TextData.Get(title), TextData.Format(message, name),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        // Keeps the dialog's own opening sound from mixing with the build sound that
        // UpgradeFacility has just started.
        dialog.OpenSe = Sounds.Se.None;
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        // The task ends only when the player has closed the dialog, and UpgradeFacility with it.
        await dialog.Wait();
    }
}
