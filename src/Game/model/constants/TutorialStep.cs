/*
 * Numbers the tutorial's steps in rising order from Start at 1 to Finish at 15, with None as the
 * zero value.
 */
namespace Constants;

public enum TutorialStep
{
    None = 0,
    Start = 1,
    Home_Intro = 2,
    Gacha_BeforeGacha = 3,
    Gacha_ExecuteGacha = 4,
    Citadel_Intro = 5,
    Citadel_CranNameEdit = 6,
    Citadel_NaviFacility = 7,
    Citadel_NaviGuildStaff = 8,
    Shop_Intro = 9,
    Shop_Blueprint = 10,
    Craft_Intro = 11,
    Craft_CreateWeapon = 12,
    Equipment_EquipWeapon = 13,
    Quest_SetupExplore = 14,
    Finish = 15,
}
