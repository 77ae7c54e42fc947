using Constants;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Tutorial;
using static Constants.EquipmentConstants;
using static Constants.QuestConstants;
using static Constants.TutorialConstants;

namespace Game.Testing;

/// <summary>The players that tests start from. Those with a save have had today's login already.</summary>
public static class Players
{
    /// <summary>No save, no account, and the terms not yet accepted.</summary>
    public static readonly Player New = new();

    /// <summary>One rare character, the first blueprint and the tutorial's crystals.</summary>
    public static readonly Player AfterTutorial = New.With(FinishTutorial);

    /// <summary>Most characters, levelled and armed, a full store, and the first five quests cleared.</summary>
    public static readonly Player MidGame = AfterTutorial.With(() =>
    {
        FillStore();
        RecruitMost();
        Arm();
        ClearQuests(5);
        UserResourceModel.Instance.RecoveryActionPointFull();
    });

    /// <summary>Every normal quest cleared, and the store filled once more.</summary>
    public static readonly Player LateGame = MidGame.With(() =>
    {
        FillStore();
        ClearQuests(int.MaxValue);
        UserResourceModel.Instance.RecoveryActionPointFull();
    });

    private static UserContentsManager Contents => UserContentsManager.Instance;

    private static void FinishTutorial()
    {
        Recruit(CharacterMaster.GetAllRecords().First(character => character.Rarity == Rarity.Rare));
        foreach (var supply in new[] { TutorialBlueprintSupplies, TutorialFinishSupplies })
        {
            Contents.Add(supply.ContentType, supply.ContentId, supply.Amount);
        }

        TutorialManager.Instance.Finish();
        UserModel.Instance.UpdateLastLogin();
    }

    private static void FillStore()
    {
        Contents.Add(ContentType.Gold, ItemConstants.GoldId, 1_234_500);
        Contents.Add(ContentType.Crystal, ItemConstants.CrystalId, 12_000);
        foreach (var item in ItemMaster.GetAllRecords())
        {
            var amount = item.ContentType switch
            {
                ContentType.Material => 400 / ((uint)item.Rarity * (uint)item.Rarity + 1),
                ContentType.Consumable => 5u,
                ContentType.Ticket when TutorialGachaSupplies.All(supply => supply.ContentId != item.ItemId) => 20u,
                ContentType.Blueprint when item.Rarity < Rarity.Legendary => 1u,
                _ => 0u,
            };
            if (amount > 0)
            {
                Contents.Add(item.ContentType, item.ItemId, amount);
            }
        }
    }

    private static void Recruit(CharacterMaster.Record character) =>
        UserCharacterModel.Instance.Add(UserCharacterData.CreateNew(character.CharacterId));

    // Every fourth is left to be won.
    private static void RecruitMost()
    {
        CharacterMaster.GetAllRecords().Where((_, index) => index % 4 != 3).ToList().ForEach(Recruit);
        foreach (var (index, character) in UserCharacterModel.Instance.Characters.Index())
        {
            character.AddExp(4000 * (uint)(index + 1));
        }
    }

    /// <summary>Gives two of most pieces, and puts a weapon and armour on all who find one that suits them.</summary>
    private static void Arm()
    {
        var equipments = UserEquipmentModel.Instance;
        foreach (var equipment in EquipmentMaster.GetAllRecords())
        {
            equipments.Add(equipment.EquipmentId);
            if (equipment.Rarity <= Rarity.Rare)
            {
                equipments.Add(equipment.EquipmentId);
            }
        }

        foreach (var character in UserCharacterModel.Instance.Characters)
        {
            foreach (var type in new[] { EquipmentType.Weapon, EquipmentType.Armor })
            {
                if (equipments.GetEquipments(type, character.GetRole()).FirstOrDefault(IsSpare) is { } piece)
                {
                    equipments.Equip(piece.UniqueId, character.UniqueId);
                }
            }
        }

        static bool IsSpare(UserEquipmentData piece) => piece.EquipTargetUniqueId is null;
    }

    private static void ClearQuests(int count)
    {
        var quests = QuestMaster.GetAllRecords().Where(quest => quest.QuestGroup == QuestGroup.Normal
            && DungeonMaster.GetRecordByDungeonId(quest.DungeonId)?.FloorNum is not null);
        foreach (var quest in quests.OrderBy(quest => quest.QuestId).Take(count))
        {
            var floors = DungeonMaster.GetRecordByDungeonId(quest.DungeonId)!.FloorNum!.Value;
            UserQuestModel.Instance.QuestChallenge(quest.QuestId);
            UserQuestModel.Instance.SaveQuestProgress(quest.QuestId, floors, turn: null, isClear: true);
        }
    }
}
