namespace Constants;

public static class ResourceConstants
{
    public const ulong MaxCrystal = ulong.MaxValue;
    public const ulong MaxGold = ulong.MaxValue;

    public const uint ActionPointRecoveryAmount = 1;

    /// <summary>In seconds.</summary>
    public const uint ActionPointRecoveryInterval = 60;

    /// <summary>The maximum before facilities and staff raise it.</summary>
    public const uint MaxActionPoint = 100;
}
