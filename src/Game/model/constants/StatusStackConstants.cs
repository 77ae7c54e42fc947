namespace Constants;

public static class StatusStackConstants
{
    /// <summary>A raising and a lowering kind for each status from attack on, in the order of the statuses.</summary>
    public enum StatusStackType
    {
        None = 0,
        AttackUpPercent = 1,
        AttackDownPercent = 2,
        PhysicalDefenseUpPercent = 3,
        PhysicalDefenseDownPercent = 4,
        MagicDefenseUpPercent = 5,
        MagicDefenseDownPercent = 6,
        AgilityUp = 7,
        AgilityDown = 8,
        CriticalRateUp = 9,
        CriticalRateDown = 10,
        AccuracyUp = 11,
        AccuracyDown = 12,
        EvasionUp = 13,
        EvasionDown = 14,
        PhysicalDefenseBreakUp = 15,
        PhysicalDefenseBreakDown = 16,
        MagicDefenseBreakUp = 17,
        MagicDefenseBreakDown = 18,
    }
}
