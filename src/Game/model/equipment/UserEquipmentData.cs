/*
 * Represents one piece the player owns and carries it to and from its save record. A piece begins
 * either in CreateNew, which gives base grades and rolls abilities, or in FromSaveData, which
 * restores every field; both use the private constructor. ToSaveData writes the fields back,
 * reusing the record passed in. Loading and saving both run ModifyInvalidData, so abilities that
 * no longer fit the tables are replaced on the way. Equip and SetLock ask for a save themselves,
 * while the grade checks go back to UserEquipmentModel by unique id.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.StatusConstants;

namespace Orbelin.Client.Data;

/// <summary>A piece of equipment of the player's.</summary>
public sealed partial class UserEquipmentData : EquipmentData
{
    private UserEquipmentData(uint equipmentId)
        : base(equipmentId)
    {
    }

    /// <summary>
    /// The key of the piece in UserEquipmentModel, so it is fixed once the object is built.
    /// </summary>
    public ulong UniqueId { get; private init; }

    /// <summary>Keeps the piece from being sold or used as a material.</summary>
    public bool Lock { get; private set; }

    /// <summary>The character who wears it.</summary>
    public ulong? EquipTargetUniqueId { get; private set; }

    /// <summary>A piece that nobody owns yet, with its abilities rolled.</summary>
    public static UserEquipmentData CreateNew(uint equipmentId)
    {
        var equipment = new UserEquipmentData(equipmentId) { UniqueId = UniqueIdManager.Get() };
        // Only statuses in the piece's own rows get a grade; the others stay null, which marks
        // them as not raised.
        equipment.GetStatusTypes().ForEach(type => equipment.SetEquipmentGrade(type, EquipmentConstants.BaseGrade));
        equipment.RollFirstAbilities();
        return equipment;
    }

    public static UserEquipmentData FromSaveData(EquipmentSaveData saved)
    {
        // The evolution values are set as saved, without AddEvolutionExp, which would count the
        // experience again and save in the middle of loading.
        var equipment = new UserEquipmentData(saved.EquipmentId)
        {
            UniqueId = saved.UniqueId,
            Lock = saved.Lock,
            EquipTargetUniqueId = saved.EquipTargetUniqueId,
            evolution = saved.Evolution,
            evolutionExp = saved.EvolutionExp,
            totalEvolutionExp = saved.TotalEvolutionExp,
        };
        equipment.SetSavedGrade(StatusType.Hp, saved.HpGrade);
        equipment.SetSavedGrade(StatusType.Mp, saved.MpGrade);
        equipment.SetSavedGrade(StatusType.Attack, saved.AttackGrade);
        equipment.SetSavedGrade(StatusType.PhysicalDefense, saved.PhysicalDefenseGrade);
        equipment.SetSavedGrade(StatusType.MagicDefense, saved.MagicDefenseGrade);
        equipment.SetSavedGrade(StatusType.Agility, saved.AgilityGrade);
        equipment.SetSavedGrade(StatusType.Accuracy, saved.AccuracyGrade);
        equipment.SetSavedGrade(StatusType.Evasion, saved.EvasionGrade);
        equipment.SetSavedGrade(StatusType.CriticalRate, saved.CriticalRateGrade);
        // A record without abilities loads as an empty list; the check below then adds what is
        // due.
        equipment.abilities.AddRange((saved.Abilities ?? []).Select(UserEquipmentAbilityData.FromSaveData));

        // Has to follow the loading of the abilities: checked on an empty list, a piece with
        // unique rows would fail and be rolled anew.
        ModifyInvalidData(equipment);
        return equipment;
    }

    public EquipmentSaveData ToSaveData() => ToSaveData(null);

    /// <summary>Writes every field of the piece into <paramref name="into"/>, which may hold another piece.</summary>
    public EquipmentSaveData ToSaveData(EquipmentSaveData? into)
    {
        // Comes first, since it may replace the abilities that are counted and written below.
        ModifyInvalidData(this);
        var saved = into ?? new EquipmentSaveData();
        saved.UniqueId = UniqueId;
        saved.EquipmentId = EquipmentId;
        saved.Lock = Lock;
        saved.HpGrade = GetGrade(StatusType.Hp);
        saved.MpGrade = GetGrade(StatusType.Mp);
        saved.AttackGrade = GetGrade(StatusType.Attack);
        saved.PhysicalDefenseGrade = GetGrade(StatusType.PhysicalDefense);
        saved.MagicDefenseGrade = GetGrade(StatusType.MagicDefense);
        saved.AgilityGrade = GetGrade(StatusType.Agility);
        saved.AccuracyGrade = GetGrade(StatusType.Accuracy);
        saved.EvasionGrade = GetGrade(StatusType.Evasion);
        saved.CriticalRateGrade = GetGrade(StatusType.CriticalRate);
        saved.EquipTargetUniqueId = EquipTargetUniqueId;
        saved.Evolution = Evolution;
        saved.EvolutionExp = EvolutionExp;
        saved.TotalEvolutionExp = TotalEvolutionExp;

        var savedAbilities = saved.Abilities ?? [];
        // Resizing keeps the records that still have a place. Going from 1 ability to 3 reuses the
        // first record and leaves two null slots, for which ToSaveData makes new ones; going from
        // 3 to 2 drops the last.
        if (savedAbilities.Length != abilities.Count)
        {
            Array.Resize(ref savedAbilities, abilities.Count);
        }

        for (var i = 0; i < savedAbilities.Length; i++)
        {
            // The cast holds because both FromSaveData and NewAbility create this type.
            savedAbilities[i] = ((UserEquipmentAbilityData)abilities[i])
                .ToSaveData(savedAbilities[i]);
        }

        saved.Abilities = savedAbilities;
        return saved;
    }

    /// <summary>Puts the piece on an owned character, or with null takes it off. Any other id is ignored.</summary>
    public void Equip(ulong? characterUniqueId)
    {
        // Null passes the first test and clears the wearer. An id passes only if the player has
        // that character; otherwise the old wearer stays.
        if (characterUniqueId is not { } id || UserCharacterModel.Instance.GetCharacterByUniqueId(id) != null)
        {
            EquipTargetUniqueId = characterUniqueId;
        }

        SaveDataManager.Save();
    }

    /// <summary>
    /// Null when nobody wears the piece, and also when the stored character is not found.
    /// </summary>
    internal UserCharacterData? GetWearer() =>
        EquipTargetUniqueId is { } id ? UserCharacterModel.Instance.GetCharacterByUniqueId(id) : null;

    public void SetLock(bool state)
    {
        if (Lock != state)
        {
            Lock = state;
            SaveDataManager.Save();
        }
    }

    /// <summary>
    /// The maximum is looked up by unique id, so the piece must already be in UserEquipmentModel.
    /// One fresh from CreateNew makes GetMaxGrade throw.
    /// </summary>
    public bool IsMaxGrade() => GetTotalGrade() >= UserEquipmentModel.Instance.GetMaxGrade(UniqueId);

    /// <summary>The name, with the total grade behind it once there is one; none for a name without a text.</summary>
    public string? GetName()
    {
        if (EquipmentMaster.GetRecordByEquipmentId(EquipmentId) is not { } row)
        {
            return "";
        }

        var name = TextData.Get(row.Name);
        string suffix;
        if (IsMaxGrade())
        {
            suffix = TextData.Get(TextData.Common.Max);
        }
        else if (GetTotalGrade() > 0)
        {
            // Below the maximum grade GetGradeText gives the plain number, so a total of 7 out of
            // 20 puts 7 into the plus format.
            suffix = UserEquipmentModel.Instance.GetGradeText(UniqueId);
        }
        else
        {
            return name;
        }

        return name + TextData.Format(TextData.Common.PlusFormat, suffix);
    }

    /// <summary>A grade that the save does not hold stays absent.</summary>
    private void SetSavedGrade(StatusType type, uint? grade)
    {
        if (grade is { } present)
        {
            SetEquipmentGrade(type, present);
        }
    }
}
