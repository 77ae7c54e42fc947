/*
 * Adds the starting crystals and gold to what is held and refills the action points; a repeated
 * call would grant them again, so LoginPlayFab calls it only when the save had no account.
 */
using Constants;
using Modules.Devkit.Console;

namespace Orbelin.Client.Model;

/// <summary>Hands a new player the starting state.</summary>
public sealed class UserInitalModel : Model<UserInitalModel>
{
    private UserInitalModel()
    {
    }

    public void TakeInitData()
    {
        var resources = UserResourceModel.Instance;
        resources.Crystal += InitalConstants.InitalCrystal;
        resources.Gold += InitalConstants.InitalGold;
        resources.RecoveryActionPointFull();
        EngineConsole.Info("Take init data.");
    }
}
