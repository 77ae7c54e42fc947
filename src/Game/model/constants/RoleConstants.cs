namespace Constants;

public static class RoleConstants
{
    /// <summary>By how much a role raises the statuses that it is known for.</summary>
    public const int RoleStatusBonusPercent = 15;
}
