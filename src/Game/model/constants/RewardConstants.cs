namespace Constants;

public static class RewardConstants
{
    public const uint LoginBonusCrystal = 1500;
    public const uint LoginBonusSkipTicket = 100;
    public const uint AppReviewCrystal = 3000;

    /// <summary>Seconds of absence that count as one idle battle.</summary>
    public const uint LeaveRewardChargeTime = 90;

    // What one idle battle yields, and the range of the random factor on top.
    public const uint LeaveRewardGoldAmount = 200;
    public const float LeaveRewardSkipTicketAmount = 0.2f;
    public const float LeaveRewardLowerRange = 0.9f;
    public const float LeaveRewardUpperRange = 1.2f;

    /// <summary>The most seconds of absence that are credited, before facilities raise it.</summary>
    public static readonly uint LeaveRewardMaxChargeTime = 8 * 60 * 60;
}
