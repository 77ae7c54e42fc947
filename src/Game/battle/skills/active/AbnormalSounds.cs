/*
 * Maps an abnormal status to the sound effect ids that go with it, one id for each status listed.
 */
using static Constants.BattleStateConstants;
using static Constants.Sounds.SeIds;

namespace Orbelin.Battle.Skill.Active;

/// <summary>The sound of an abnormal status that takes hold.</summary>
internal static class AbnormalSounds
{
    /// <summary>
    /// An unlisted type gives an empty array, not null.
    /// </summary>
    public static uint[] Of(AbnormalType type) => type switch
    {
        AbnormalType.Sleep => [battle_sleep_1],
        AbnormalType.Poison => [battle_poison_1],
        AbnormalType.Flamed => [battle_flame_1],
        AbnormalType.Paralyze => [battle_paralyze_1],
        AbnormalType.Stun => [battle_stan_1],
        AbnormalType.Frozen => [battle_frozen_1],
        _ => [],
    };
}
