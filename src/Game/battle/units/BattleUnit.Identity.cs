using Constants;
using Modules.TextData;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Data;
using static Constants.BattleConstants;
using static Constants.EquipmentConstants;

namespace Orbelin.Battle;

// Who the unit is, and what it has still to put in force on this floor.
public sealed partial class BattleUnit
{
    public ulong? UserCharacterId { get; private set; }

    public uint? EnemyId { get; private set; }

    /// <summary>A character's title.</summary>
    public string? CrownName { get; private set; }

    public string? Name { get; private set; }

    public BattleGroup Group { get; private set; }

    /// <summary>The slot of an enemy that the floor or a saved battle places.</summary>
    public uint? Formation { get; private set; }

    /// <summary>Where on the screen an enemy stands, if the floor says so.</summary>
    public Vector2? FixedPosition { get; private set; }

    public Role Role { get; private set; }

    public Element Element { get; private set; }

    public IBattleBrain Brain { get; private set; } = null!;

    /// <summary>The statuses before buffs; <see cref="BattleUnitStatusCalc"/> has those that count.</summary>
    public UnitStatus Status { get; private set; } = null!;

    public uint Level { get; private set; }

    public uint[]? WeaponEquipmentIds { get; private set; }

    public uint[]? ArmorEquipmentIds { get; private set; }

    public bool IsBoss { get; private set; }

    /// <summary>The passive skills are still to be put in force on this floor.</summary>
    public bool IsExecutePassiveSkill { get; private set; }

    /// <summary>The equipment abilities are still to be put in force on this floor.</summary>
    public bool IsExecuteEquipmentAbility { get; private set; }

    public void SetCharacter(ulong userCharacterId)
    {
        UserCharacterId = userCharacterId;
        var character = UserCharacterModel.Instance.GetCharacterByUniqueId(userCharacterId)
            ?? throw new ArgumentException($"The player has no character {userCharacterId}.", nameof(userCharacterId));
        var record = CharacterMaster.GetRecordByCharacterId(character.CharacterId).OrThrow();

        SetName(TextData.Get(record.CrownName), TextData.Get(record.Name));
        Status = GetCharacterStatus(character);
        Level = character.Level;
        (Role, Element) = (Status.Role, Status.Element);
        Brain = new CharacterBrain(this);
        WeaponEquipmentIds = GetEquipmentIds(character, EquipmentType.Weapon);
        ArmorEquipmentIds = GetEquipmentIds(character, EquipmentType.Armor);
        ApplyMaxValue();

        BattleUnitStatusFluctuationManager.Instance.OnChangeAsObservable()
            .Where(unit => unit == this)
            .Subscribe(_ => Status = GetCharacterStatus(character))
            .AddTo(Disposable);
    }

    /// <summary>Reads nothing but tables and texts, so any thread may call it.</summary>
    public void SetEnemy(uint enemyId, uint level, float statusScale)
    {
        EnemyId = enemyId;
        var record = EnemyMaster.GetRecordByEnemyId(enemyId).OrThrow();
        Name = TextData.Get(record.Name);

        var status = CalcStatus.GetEnemyStatus(enemyId, level, statusScale);
        Status = status;
        Level = level;
        (Role, Element) = (status.Role, status.Element);
        Brain = new EnemyBrain(this, enemyId);
        IsBoss = record.IsBoss;
        exp = status.Exp;
        ApplyMaxValue();
    }

    public void SetGroup(BattleGroup group) => Group = group;

    public void SetName(string? crownName, string? name) => (CrownName, Name) = (crownName, name);

    public void SetFormation(uint formation) => Formation = formation;

    public void SetFixedPosition(Vector2? position) => FixedPosition = position;

    private static uint[] GetEquipmentIds(UserCharacterData character, EquipmentType type) =>
        [.. UserEquipmentModel.Instance.GetCharacterEquipments(character.UniqueId, type).Select(e => e.EquipmentId)];

    private CharacterStatus GetCharacterStatus(UserCharacterData character) =>
        CalcStatus.GetUserCharacterStatus(new CharacterStatusCalcArgument
        {
            character = character,
            equipments = UserEquipmentModel.Instance.GetCharacterEquipments(character.UniqueId),
            facilities = [.. UserFacilityModel.Instance.GetAllFacilitys()],
            statusFluctuation = new()
            {
                equipmentAbilitys = BattleUnitStatusFluctuationManager.Instance
                    .GetUnitFluctuation(this, StatusFluctuationType.EquipmentAbility),
            },
        });
}
