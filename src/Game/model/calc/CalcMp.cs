/*
 * Works out a skill's MP cost and a unit's MP recovery, both cut to whole numbers and never
 * negative.
 */
namespace Orbelin.Client.Calc;

public static class CalcMp
{
    private const double SkillShareOfMaxMp = 0.03;
    private const float SkillRisePerLevel = 0.15f;
    private const float RecoveryShareOfMaxMp = 0.15f;
    private const float RecoveryShareOfMissingMp = 0.05f;

    /// <summary>
    /// Level 2, base 20 and a maximum of 110 give 3.3 + 1.3 * 20 = 29.3, so 29.
    /// </summary>
    public static uint GetSkillMp(uint baseMp, uint level, uint originMaxMp) =>
        (uint)Math.Max(0d, (originMaxMp * SkillShareOfMaxMp) + (((level * SkillRisePerLevel) + 1f) * baseMp));

    /// <summary>What a unit regains in a turn.</summary>
    public static int GetRecoveryMp(int maxMp, int currentMp) =>
        (int)MathF.Max(0f, (maxMp * RecoveryShareOfMaxMp) + ((maxMp - currentMp) * RecoveryShareOfMissingMp));
}
