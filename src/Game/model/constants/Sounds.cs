/*
 * Names the sounds that code refers to, in two forms. The enums Bgm and Se carry a None at zero,
 * while BgmIds and SeIds hold plain uint row ids of the music and sound-effect tables and have no
 * such entry. The number ranges overlap between the groups: 1001 is both Se.button_positive and
 * BgmIds.tutorial, and 2001 is both Se.title_start and BgmIds.explore_treasure. A bare number
 * therefore doesn't identify a sound unless its group is known too.
 */
namespace Constants;

public static partial class Sounds
{
    /// <summary>
    /// None is zero, so a field of this type that was never set reads as None.
    /// </summary>
    public enum Bgm
    {
        None = 0,
        bgm_title = 1,
    }

    /// <summary>
    /// The values have gaps between groups. C# casts a number from a gap, such as 1007, without an
    /// error, and the result has no name.
    /// </summary>
    public enum Se
    {
        None = 0,
        button_positive = 1001,
        button_negative = 1002,
        button_footer = 1003,
        button_num = 1004,
        button_tab = 1005,
        button_list = 1006,
        volume_test = 1100,
        window_open = 1101,
        window_close = 1102,
        title_start = 2001,
    }

    /// <summary>Rows of the music table that the code names.</summary>
    public static class BgmIds
    {
        /// <summary>
        /// These ids are static readonly, not const, so they can't serve as case labels or default
        /// parameter values.
        /// </summary>
        public static readonly uint tutorial = 1001;
        public static readonly uint explore_treasure = 2001;
    }

    /// <summary>Rows of the sound-effect table that the code names.</summary>
    public static class SeIds
    {
        public static readonly uint purchase_gold = 10001;

        public static readonly uint citadel_skill_levelup = 22001;
        public static readonly uint citadel_facility_build = 22002;
        public static readonly uint citadel_guildstaff_unlock = 22003;

        public static readonly uint equipment_equip = 23001;
        public static readonly uint equipment_evolution_exp = 23002;
        public static readonly uint equipment_evolution_levelup = 23003;
        public static readonly uint equipment_upgrade_success = 23004;
        public static readonly uint equipment_upgrade_greatsuccess = 23005;
        public static readonly uint equipment_upgrade_failed = 23006;
        /// <summary>
        /// The plain upgrade sound comes after its three outcomes, 23004 to 23006, so number order
        /// isn't the order of play.
        /// </summary>
        public static readonly uint equipment_upgrade = 23007;

        public static readonly uint gacha_draw = 24001;
        /// <summary>
        /// Effect n has the id 24001 + n: effect 1 is 24002 and effect 6 is 24007.
        /// </summary>
        public static readonly uint gacha_effect_01 = 24002;
        public static readonly uint gacha_effect_02 = 24003;
        public static readonly uint gacha_effect_03 = 24004;
        public static readonly uint gacha_effect_04 = 24005;
        public static readonly uint gacha_effect_05 = 24006;
        public static readonly uint gacha_effect_06 = 24007;

        public static readonly uint craft_create = 25001;
        public static readonly uint craft_result = 25002;

        public static readonly uint explore_boss_appear = 26001;
        /// <summary>
        /// The numbers skip 26002, so ids in this group can't be found by counting on from the
        /// first.
        /// </summary>
        public static readonly uint explore_retreat = 26003;
        public static readonly uint explore_open_treasure = 26004;
        public static readonly uint explore_get_drop = 26005;
        public static readonly uint explore_transition = 26006;

        public static readonly uint character_evolution = 27001;
        public static readonly uint character_limitbreak = 27002;

        public static readonly uint battle_kill = 50003;
        public static readonly uint battle_protect = 50004;
        public static readonly uint battle_evasion = 50005;
        /// <summary>
        /// Damage sound n has the id 50005 + n, so 1 gives 50006 and 5 gives 50010. The next id,
        /// 50011, is already the heal sound.
        /// </summary>
        public static readonly uint battle_damage_1 = 50006;
        public static readonly uint battle_damage_2 = 50007;
        public static readonly uint battle_damage_3 = 50008;
        public static readonly uint battle_damage_4 = 50009;
        public static readonly uint battle_damage_5 = 50010;
        public static readonly uint battle_heal = 50011;
        public static readonly uint battle_regeneration = 50012;
        public static readonly uint battle_guard = 50013;
        public static readonly uint battle_shield = 50014;
        public static readonly uint battle_status_up = 50015;
        public static readonly uint battle_status_down = 50016;

        public static readonly uint battle_bow_shot = 51001;
        public static readonly uint battle_bow_hit = 51002;
        public static readonly uint battle_sord_action_1 = 51003;
        public static readonly uint battle_sord_action_2 = 51004;
        public static readonly uint battle_sord_attack_1 = 51005;
        public static readonly uint battle_sord_attack_2 = 51006;
        public static readonly uint battle_spear_attack_1 = 51007;
        public static readonly uint battle_spear_attack_2 = 51008;
        public static readonly uint battle_hammer_attack_1 = 51009;
        public static readonly uint battle_hammer_attack_2 = 51010;
        public static readonly uint battle_crossbow_shot = 51011;
        public static readonly uint battle_wand_shot = 51012;

        /// <summary>
        /// The three flame sounds fill 52001 to 52003 and battle_frozen_1 follows directly, so a
        /// further flame sound couldn't continue the run.
        /// </summary>
        public static readonly uint battle_flame_1 = 52001;
        public static readonly uint battle_flame_2 = 52002;
        public static readonly uint battle_flame_3 = 52003;
        public static readonly uint battle_frozen_1 = 52004;
        public static readonly uint battle_stan_1 = 52005;
        public static readonly uint battle_paralyze_1 = 52006;
        public static readonly uint battle_poison_1 = 52007;
        public static readonly uint battle_sleep_1 = 52008;
    }
}
