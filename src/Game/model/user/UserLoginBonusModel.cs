using Constants;

namespace Orbelin.Client.Model;

/// <summary>The bonus for the first visit of a game day. Missed days are not made up for.</summary>
public sealed class UserLoginBonusModel : Model<UserLoginBonusModel>
{
    private UserLoginBonusModel()
    {
    }

    public bool HasWaitingReceiveLoginBonus() =>
        !SystemModel.Instance.IsToday(SaveDataManager.Get().User.LastLoginBonusReceived);

    /// <summary>The caller tests <see cref="HasWaitingReceiveLoginBonus"/>.</summary>
    public void ReceiveLoginBonus()
    {
        var contents = UserContentsManager.Instance;
        contents.Add(ContentType.Crystal, ItemConstants.CrystalId, RewardConstants.LoginBonusCrystal);
        contents.Add(ContentType.Ticket, ItemConstants.SkipTicketId, RewardConstants.LoginBonusSkipTicket);
        SaveDataManager.Get().User.LastLoginBonusReceived = SystemModel.Instance.CurrentUnixTime;
        SaveDataManager.Save();
    }
}
