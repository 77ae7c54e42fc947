using System.Globalization;
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Utility;
using static Constants.EquipmentConstants;
using static Constants.MissionConstants;

namespace Orbelin.Client.Model;

/// <summary>
/// The player's equipment. An operation that has no answer for an unknown unique id throws, having changed nothing.
/// </summary>
public sealed partial class UserEquipmentModel : SavedModel<UserEquipmentModel>
{
    private OrderedDictionary<ulong, UserEquipmentData> equipments = [];
    private Subject<ulong>? onEquipmentChanged;
    private Subject<ulong>? onEvolutionEquipment;
    private Subject<ulong>? onLockStateChange;

    private UserEquipmentModel()
        : base(SaveDataLoadPriority.Equipment)
    {
    }

    /// <summary>Sends the unique id of a piece that was put on or taken off.</summary>
    public Observable<ulong> OnEquipmentChangedAsObservable() => onEquipmentChanged ??= new();

    public Observable<ulong> OnEvolutionEquipmentAsObservable() => onEvolutionEquipment ??= new();

    public Observable<ulong> OnLockStateChangeAsObservable() => onLockStateChange ??= new();

    /// <summary>Grants a new piece and gives its unique id.</summary>
    public ulong Add(uint equipmentId)
    {
        var equipment = UserEquipmentData.CreateNew(equipmentId);
        equipments.Add(equipment.UniqueId, equipment);
        UserMissionModel.Instance.UpdateProgress(MissionType.GetEquipment, 1);
        SaveDataManager.Save();
        return equipment.UniqueId;
    }

    public void Delete(ulong uniqueId)
    {
        if (equipments.Remove(uniqueId))
        {
            SaveDataManager.Save();
        }
    }

    public bool Contains(uint equipmentId) => equipments.Values.Any(equipment => equipment.EquipmentId == equipmentId);

    public UserEquipmentData? GetEquipment(ulong uniqueId) => equipments.GetValueOrDefault(uniqueId);

    public UserEquipmentData[] GetAllEquipments() => [.. equipments.Values];

    public UserEquipmentData[] GetEquipments(EquipmentType type) => GetEquipments(type, null);

    /// <summary>The pieces of a type; with a role, those that it can wear.</summary>
    public UserEquipmentData[] GetEquipments(EquipmentType type, Role? role) => FindAll(equipment =>
        equipment.GetEquipmentType() == type
        && (role is null || EquipmentUtility.CanEquip(equipment.EquipmentId, role.Value)));

    public UserEquipmentData[] GetCharacterEquipments(ulong characterUniqueId) =>
        GetCharacterEquipments(characterUniqueId, null);

    public UserEquipmentData[] GetCharacterEquipments(ulong characterUniqueId, EquipmentType? type) =>
        FindAll(equipment =>
            equipment.EquipTargetUniqueId == characterUniqueId
            && (type is null || equipment.GetEquipmentType() == type));

    public void Equip(ulong uniqueId) => Equip(uniqueId, null);

    /// <summary>Puts the piece on a character, or with null takes it off. The caller frees the slot first.</summary>
    public void Equip(ulong uniqueId, ulong? characterUniqueId)
    {
        if (GetEquipment(uniqueId) is { } equipment)
        {
            equipment.Equip(characterUniqueId);
            SaveDataManager.Save();
            onEquipmentChanged?.OnNext(uniqueId);
        }
    }

    public void ChangeLockState(ulong uniqueId)
    {
        equipments[uniqueId].SetLock(!IsLock(uniqueId));
        onLockStateChange?.OnNext(uniqueId);
    }

    public bool IsLock(ulong uniqueId) => GetEquipment(uniqueId) is { Lock: true };

    public bool IsEnhanced(ulong uniqueId) =>
        GetEquipment(uniqueId) is { } equipment && (equipment.TotalEvolutionExp > 0 || equipment.GetTotalGrade() > 0);

    public uint GetMaxGrade(ulong uniqueId) =>
        (uint)EquipmentStatusMaster.GetRecordsByEquipmentId(equipments[uniqueId].EquipmentId).Sum(row => row.MaxGrade);

    public string GetGradeText(ulong uniqueId) =>
        equipments[uniqueId].GetTotalGrade() >= GetMaxGrade(uniqueId) && IsEvolutionMax(uniqueId)
        ? TextData.Get(TextData.Common.Max)
        : equipments[uniqueId].GetTotalGrade().ToString(CultureInfo.InvariantCulture);

    public bool IsEvolutionMax(ulong uniqueId) =>
        equipments[uniqueId].Evolution
        >= (EquipmentEvolutionMaster.GetRecordByRarity(equipments[uniqueId].Rarity)?.Max(row => row.Evolution) ?? 0);

    /// <summary>The other copies of the piece that are neither locked nor worn.</summary>
    public UserEquipmentData[] GetEvolutionMaterials(ulong uniqueId)
    {
        var target = equipments[uniqueId];
        return FindAll(other =>
            other != target
            && other.EquipmentId == target.EquipmentId
            && other is { Lock: false, EquipTargetUniqueId: null });
    }

    /// <summary>Uses the materials up, even at the last stage. Whether they may be used is the caller's test.</summary>
    public void Evolution(ulong uniqueId, ulong[] materialUniqueIds)
    {
        var target = equipments[uniqueId];

        // A material named twice is gone by its second turn: it is unknown then, and is not counted twice.
        var materials = materialUniqueIds.Select(id => equipments[id]).ToArray();
        if (materials.Distinct().Count() < materials.Length)
        {
            throw new KeyNotFoundException("A material is named twice.");
        }

        var exp = (uint)materials.Sum(material => material.GetEvolutionMaterialExp());

        materialUniqueIds.ForEach(Delete);
        var gained = target.AddEvolutionExp(exp);

        UserMissionModel.Instance.UpdateProgress(MissionType.EquipmentRefining, 1);
        if (gained)
        {
            UserMissionModel.Instance.UpdateProgress(MissionType.EquipmentEvolution, 1);
        }

        onEvolutionEquipment?.OnNext(uniqueId);
    }

    protected override void OnLoadSaveData(SaveData saveData) => equipments =
        saveData.Equipments.Select(UserEquipmentData.FromSaveData).KeyedBy(equipment => equipment.UniqueId);

    /// <summary>
    /// Writes the pieces over those that the record holds from the last save or load. A new set at every save lived
    /// just long enough for the collector to copy all of it, which with 20,000 pieces cost more than the writing.
    /// </summary>
    protected override void OnSaveSaveData(SaveData saveData)
    {
        var saved = saveData.Equipments;
        if (saved.Length != equipments.Count)
        {
            Array.Resize(ref saved, equipments.Count);
        }

        var i = 0;
        foreach (var equipment in equipments.Values)
        {
            saved[i] = equipment.ToSaveData(saved[i]);
            i++;
        }

        saveData.Equipments = saved;
    }

    private UserEquipmentData[] FindAll(Func<UserEquipmentData, bool> match) => [.. equipments.Values.Where(match)];
}
