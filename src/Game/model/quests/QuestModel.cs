/*
 * Decides whether a quest may be started, takes its item price, and lends spare equipment to the
 * party. Conditions are table rows whose arguments mean different things for each type, and
 * GetConditions selects the rows for each check. Lent pieces are really equipped and their ids are
 * kept in the save, so ReleaseLendingEquipments can take them off later. LendingEquipment releases
 * the previous loan before it makes a new one.
 */
using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.QuestConstants;

namespace Orbelin.Client.Model.Quest;

/// <summary>The rules around starting a quest: its conditions, its price in items and the lent equipment.</summary>
public sealed partial class QuestModel : Model<QuestModel>
{
    private static readonly EquipmentType[] Slots = [EquipmentType.Weapon, EquipmentType.Armor, EquipmentType.Artifact];

    private QuestModel()
    {
    }

    internal static IEnumerable<QuestConditionMaster.Record> GetConditions(uint questId, ConditionType type) =>
        QuestConditionMaster.GetRecordsByQuestId(questId).Where(row => row.ConditionType == type);

    public static bool CheckDailyChallengeCount(uint questId)
    {
        var starts = UserQuestModel.Instance.Get(questId).DailyChallengeCount;
        // Only the first row counts, and a quest without one has no limit. With a limit of 3,
        // counts 0 to 2 pass and 3 fails. A null limit fails too.
        return GetConditions(questId, ConditionType.DailyChallengeCount).Take(1).All(row => starts < row.Argument1);
    }

    public static bool CheckDayOfWeek(uint questId)
    {
        var days = GetConditions(questId, ConditionType.DayOfWeek).Select(row => (int?)row.Argument1).ToArray();
        // Each row allows one day, numbered as in DayOfWeek from Sunday = 0. No rows means any
        // day.
        return days.Length == 0 || days.Contains((int)SystemModel.Instance.LocalTime.DayOfWeek);
    }

    // Read from the stacks themselves: a kind that the storage does not keep is held by no stack, and the quest stays
    // shut.
    public static bool CheckConsumeItem(uint questId) => GetRequireItems(questId)
        .All(item => (UserStorageModel.Instance.GetItem(item.Type, item.Id)?.Num ?? 0) >= item.Amount);

    /// <summary>The caller tests <see cref="CheckConsumeItem"/>.</summary>
    public static void ConsumeRequireItem(uint questId) =>
        GetRequireItems(questId).ForEach(item => UserStorageModel.Instance.Consume(item.Type, item.Id, item.Amount));

    /// <summary>Fills the party's empty slots with the best pieces that nobody wears, for one run.</summary>
    public void LendingEquipment(ulong[] characterUniqueIds)
    {
        // Must come first: it frees the earlier pieces for this choice, and StoreLent below
        // overwrites the list that tells which ones to take off.
        ReleaseLendingEquipments();

        var lent = new HashSet<ulong>();
        var party = characterUniqueIds.Select(UserCharacterModel.Instance.GetCharacterByUniqueId);
        // OfType drops the nulls left by ids that match no character.
        foreach (var character in party.OfType<UserCharacterData>())
        {
            foreach (var slot in Slots)
            {
                // A slot with the player's own piece is left alone. Characters earlier in the
                // party choose first.
                if (UserEquipmentModel.Instance.GetCharacterEquipments(character.UniqueId, slot).Length == 0
                    && FindBestFreeEquipment(slot, character.GetRole(), lent) is { } equipment)
                {
                    UserEquipmentModel.Instance.Equip(equipment.UniqueId, character.UniqueId);
                    lent.Add(equipment.UniqueId);
                }
            }
        }

        StoreLent([.. lent]);
    }

    public void ReleaseLendingEquipments()
    {
        // Matches only a list with at least one entry, so null and empty both skip the save.
        if (SaveDataManager.Get().Explore.LendingEquipments is [_, ..] lent)
        {
            // A null wearer takes the piece off.
            lent.ForEach(uniqueId => UserEquipmentModel.Instance.Equip(uniqueId, null));
            StoreLent([]);
        }
    }

    /// <summary>
    /// The arguments are content type, id and amount, in that order. A missing one counts as 0.
    /// </summary>
    private static IEnumerable<(ContentType Type, uint Id, uint Amount)> GetRequireItems(uint questId) =>
        GetConditions(questId, ConditionType.ConsumeItem).Select(row =>
            ((ContentType)(row.Argument1 ?? 0), (uint)(row.Argument2 ?? 0), (uint)(row.Argument3 ?? 0)));

    /// <summary>
    /// Tuples compare from left to right, so rank matters only at equal rarity, and grade only when
    /// both are equal. Null when no piece is free.
    /// </summary>
    private static UserEquipmentData? FindBestFreeEquipment(EquipmentType slot, Role role, HashSet<ulong> lent) =>
        UserEquipmentModel.Instance.GetEquipments(slot, role)
            .Where(equipment => equipment.EquipTargetUniqueId is null && !lent.Contains(equipment.UniqueId))
            .MaxBy(equipment => (equipment.Rarity, equipment.Rank, equipment.GetTotalGrade()));

    private static void StoreLent(ulong[] uniqueIds)
    {
        SaveDataManager.Get().Explore.LendingEquipments = uniqueIds;
        SaveDataManager.Save();
    }
}
