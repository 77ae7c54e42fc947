/*
 * Walks the citadel in two passes. The first opens the build window of a facility and backs out of
 * it; then the models are changed directly and the scene is entered again, so the second pass has
 * facilities to upgrade and staff to hire. That pass goes through the crane list with its filter
 * and name window, the facility tab and the staff tab, closing each dialog before the next click.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Citadel;

namespace Game.Testing.Screens;

/// <summary>The citadel's three tabs, with facilities raised and built and a member of staff hired.</summary>
public sealed class CitadelTour : Tour
{
    protected override void Walk()
    {
        // The oil cellar is not built yet, and building it already fills the stock.
        Game.GoTo(new CitadelSceneArgument());
        Game.Click(TextData.Citadel.TabFacility);
        Game.Click(Game.FindAll<UIButton>(Game.Find<FacilityScrollItemView>()).Single());
        Show<FacilityUpgradeConfirmWindow>("OilCellarBuild");
        Game.PressBack();

        // Changing the models directly spares the tour the windows and conditions that would lead
        // to this state.
        Game.Do(() =>
        {
            UserFacilityModel.Instance.UpgradeFacility(1);
            UserFacilityModel.Instance.UpgradeFacility(3);
            GuildStaffModel.Instance.UpdateUnlockProgress(GuildStaffConstants.UnlockType.ReceiveLeaveReward, 99);
            GuildStaffModel.Instance.UpdateUnlockProgress(GuildStaffConstants.UnlockType.BuyMaterial, 12);
        });
        // Enters the scene again after the models have changed, so that what follows is shown from
        // the new state.
        Game.GoTo(new CitadelSceneArgument());
        LetSettle();
        Show<CitadelScene>();
        Game.Click(TextData.Common.Filter);
        Game.Click(TextData.Product.RarityCommon);
        Game.Click(TextData.Common.Apply);
        Show<CitadelScene>("Filtered");
        Game.Click(Glyph.Edit);
        Show<ChangeCranNameWindow>();
        Game.PressBack();

        Game.Click(TextData.Citadel.TabFacility);
        Show<FacilityView>();
        Game.Click(TextData.Citadel.UpgradeButton);
        Show<FacilityUpgradeConfirmWindow>();
        // The window's button bears the same text as the one that opened it, so this second click
        // confirms the upgrade.
        Game.Click(TextData.Citadel.UpgradeButton);
        Game.Host.StepSeconds(0.2);
        Show<CommonDialog>("FacilityUpgraded");
        Game.PressBack();
        Game.Click(Game.FindAll<UIButton>(Game.Find<FacilityScrollItemView>()).Single());
        Show<FacilityUpgradeConfirmWindow>("OilCellar");
        Game.PressBack();
        Game.Click(TextData.Citadel.BuildButton);
        // As with the upgrade, the first click asks and the second, on the same text, confirms.
        Game.Click(TextData.Citadel.BuildButton);
        Game.Host.StepSeconds(0.2);
        Show<CommonDialog>("FacilityBuilt");
        Game.PressBack();

        Game.Click(TextData.Citadel.TabGuildStaff);
        Show<GuildStaffView>();
        Game.Click(TextData.Citadel.StaffEmploy);
        Game.Click(TextData.Common.Yes);
        LetSettle();
        Show<CommonDialog>("StaffHired");
        Game.PressBack();
        // Scrolls the staff list far down, for a view of its end.
        Game.Host.Wheel(Game.Find<GuildStaffListView>(), -40);
        LetSettle();
        Show<GuildStaffView>("End");
    }

    private void LetSettle() => Game.Hurry(() => Game.Host.StepSeconds(2));
}
