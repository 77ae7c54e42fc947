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
                Fields.Set(StatusType.Hp + i, (int)Arguments.FirstOrDefault());
            }
        }
    }

    public EquipmentAbilityType AbilityType { get; }

    public uint AbilityId { get; }

    public float[] Arguments { get; }

    public int GetStatusValue(StatusType type) => Fields.Get(type);

    private StatusFields Fields => new(
        ref hp,
        ref mp,
        ref attack,
        ref physicalDefense,
        ref magicDefense,
        ref agility,
        ref criticalRate,
        ref accuracy,
        ref evasion,
        ref physicalReduction,
        ref magicReduction);
}
