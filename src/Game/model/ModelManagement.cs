/*
 * Builds the game's models in one fixed sequence. CreateModelInstance calls CreateInstance on one
 * class after another and then sets a flag, which turns later calls into a plain return. The
 * sequence matters because a model subscribes to others while it initialises.
 */
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Model.Facility;
using Orbelin.Client.Model.Gacha;
using Orbelin.Client.Model.PlayFab;
using Orbelin.Client.Model.Quest;

namespace Orbelin.Client.Model;

public static class ModelManagement
{
    private static readonly RunLocal<bool> initialized = new();

    /// <summary>
    /// Creates every model. Save hooks and refreshes run in this order, so a model may subscribe only to one that
    /// stands above it.
    /// </summary>
    public static void CreateModelInstance()
    {
        if (initialized.Value)
        {
            return;
        }

        // Comes first: saved models ask it whether the tables are loaded, and AddDateChangeHook
        // subscribes to its daily change.
        SystemModel.CreateInstance();
        NotifyModel.CreateInstance();
        PlayFabModel.CreateInstance();
        UserModel.CreateInstance();
        UserInitalModel.CreateInstance();
        UserBonusBoostModel.CreateInstance();
        UserResourceModel.CreateInstance();
        UserCharacterModel.CreateInstance();
        UserCraftModel.CreateInstance();
        UserStorageModel.CreateInstance();
        UserQuestModel.CreateInstance();
        UserEquipmentModel.CreateInstance();
        UserMissionModel.CreateInstance();
        UserLoginBonusModel.CreateInstance();
        UserShopModel.CreateInstance();
        UserFacilityModel.CreateInstance();
        UserAdSenseModel.CreateInstance();
        UserProgressModel.CreateInstance();
        UserGiftBoxModel.CreateInstance();
        UserAttentionModel.CreateInstance();
        QuestModel.CreateInstance();
        ExploreModel.CreateInstance();
        FacilityModel.CreateInstance();
        GachaModel.CreateInstance();
        GuildStaffModel.CreateInstance();
        TradeModel.CreateInstance();
        TipsModel.CreateInstance();
        IdleRewardModel.CreateInstance();
        // Set only after the last creation, so an exception partway leaves it false and the next
        // call goes through the whole list again.
        initialized.Value = true;
    }
}
