using Constants;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>What one ability adds to a status. Only the abilities that simply raise a status add anything.</summary>
public sealed class EquipmentAbilityStatus
{
    private int hp;
    private int mp;
    private int attack;
    private int physicalDefense;
    private int magicDefense;
    private int agility;
    private int criticalRate;
    private int accuracy;
    private int evasion;
    private int physicalReduction;
    private int magicReduction;

    public EquipmentAbilityStatus(uint abilityId, IEnumerable<float> arguments)
    {
        AbilityId = abilityId;
        Arguments = [.. arguments];
        AbilityType = EquipmentAbilityMaster.GetRecordByAbilityId(abilityId).OrThrow().AbilityType;

        // The table lists these abilities in the order of the statuses that they raise.
        for (var i = 0; i < StatusAbilityTable.Count; i++)
        {
            if (StatusAbilityTable[i] == AbilityType)
            {
                Store(StatusType.Hp + i, (int)Arguments.FirstOrDefault());
            }
        }
    }

    public EquipmentAbilityType AbilityType { get; }

    public uint AbilityId { get; }

    public float[] Arguments { get; }

    public int GetStatusValue(StatusType type) => type switch
    {
        StatusType.Hp => hp,
        StatusType.Mp => mp,
        StatusType.Attack => attack,
        StatusType.PhysicalDefense => physicalDefense,
        StatusType.MagicDefense => magicDefense,
        StatusType.Agility => agility,
        StatusType.CriticalRate => criticalRate,
        StatusType.Accuracy => accuracy,
        StatusType.Evasion => evasion,
        StatusType.PhysicalReduction => physicalReduction,
        StatusType.MagicReduction => magicReduction,
        _ => 0,
    };

    private void Store(StatusType type, int value)
    {
        switch (type)
        {
            case StatusType.Hp:
                hp = value;
                break;
            case StatusType.Mp:
                mp = value;
                break;
            case StatusType.Attack:
                attack = value;
                break;
            case StatusType.PhysicalDefense:
                physicalDefense = value;
                break;
            case StatusType.MagicDefense:
                magicDefense = value;
                break;
            case StatusType.Agility:
                agility = value;
                break;
            case StatusType.CriticalRate:
                criticalRate = value;
                break;
            case StatusType.Accuracy:
                accuracy = value;
                break;
            case StatusType.Evasion:
                evasion = value;
                break;
            case StatusType.PhysicalReduction:
                physicalReduction = value;
                break;
            case StatusType.MagicReduction:
                magicReduction = value;
                break;
        }
    }
}
