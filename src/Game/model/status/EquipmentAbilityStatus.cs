using Constants;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>What one ability adds to a status. Only the abilities that simply raise a status add anything.</summary>
public sealed class EquipmentAbilityStatus
{
    private readonly StatusValues values = new();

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
                values[StatusValues.Types[i]] = (int)Arguments.FirstOrDefault();
            }
        }
    }

    public EquipmentAbilityType AbilityType { get; }

    public uint AbilityId { get; }

    public float[] Arguments { get; }

    public int GetStatusValue(StatusType type) => values[type];
}
