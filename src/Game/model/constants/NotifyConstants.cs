namespace Constants;

public static class NotifyConstants
{
    /// <summary>Days of absence after which the player is reminded of the game.</summary>
    public const int RetentionNotifyDay = 3;
}
