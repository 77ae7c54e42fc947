using Orbelin.Client.Data;
using static Constants.StatusConstants;

namespace Orbelin.Client.Calc;

/// <summary>Everything that goes into a character's full status.</summary>
public sealed class CharacterStatusCalcArgument
{
    public required CharacterData character;
    public required EquipmentData[] equipments;
    public required FacilityData[] facilities;
    public StatusFluctuation? statusFluctuation;

    /// <summary>What equipment abilities add in the running battle.</summary>
    public sealed class StatusFluctuation
    {
        public IReadOnlyDictionary<StatusType, int>? equipmentAbilitys;
    }
}
