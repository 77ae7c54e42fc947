using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class UserSaveData
{
    /// <summary>Empty until the backend has an account for this player.</summary>
    public string? UserCode { get; set; }

    public string? UserCranName { get; set; }
    public ulong? InitialLogin { get; set; }
    public ulong? LastLogin { get; set; }

    /// <summary>The daily change that the last login bonus belongs to.</summary>
    public ulong? LastLoginBonusReceived { get; set; }

    public ulong? AppReviewRequestAt { get; set; }
    public ulong? AppReviewRewardReceiveAt { get; set; }
    public TutorialStep Tutorial { get; set; }
}
