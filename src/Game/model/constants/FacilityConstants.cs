/*
 * Lists the effects that facilities can have, with the area concerned before the underscore. The
 * six Status types follow the order of Role, so Status_TankStatusUp, 9, pairs with Tank, 1, and so
 * on to Healer.
 */
namespace Constants;

public static class FacilityConstants
{
    public enum FacilityType
    {
        None = 0,
        User_ActionPointMaxUp = 1,
        Craft_UpgradeSuccessUp = 2,
        Trade_BuyPriceDown = 3,
        Trade_SellPriceUp = 4,
        LeaveReward_MaterialAmountUp = 5,
        LeaveReward_GoldAmountUp = 6,
        LeaveReward_SkipTicketAmountUp = 7,
        LeaveReward_ChargeTimeUp = 8,
        Status_TankStatusUp = 9,
        Status_FighterStatusUp = 10,
        Status_ShooterStatusUp = 11,
        Status_WizardStatusUp = 12,
        Status_SupportStatusUp = 13,
        Status_HealerStatusUp = 14,
        Battle_DamageUp = 15,
        Battle_DamageReduction = 16,
    }
}
