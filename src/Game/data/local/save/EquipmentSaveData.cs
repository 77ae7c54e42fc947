using MessagePack;

namespace Orbelin.Client.LocalData;

/// <summary>One owned piece. It has a grade for each status that it raises, and none for the others.</summary>
[MessagePackObject(true)]
public sealed class EquipmentSaveData
{
    public ulong UniqueId { get; set; }
    public uint EquipmentId { get; set; }
    public bool Lock { get; set; }
    public uint? HpGrade { get; set; }
    public uint? MpGrade { get; set; }
    public uint? AttackGrade { get; set; }
    public uint? PhysicalDefenseGrade { get; set; }
    public uint? MagicDefenseGrade { get; set; }
    public uint? AgilityGrade { get; set; }
    public uint? AccuracyGrade { get; set; }
    public uint? EvasionGrade { get; set; }
    public uint? CriticalRateGrade { get; set; }

    /// <summary>The character who wears it.</summary>
    public ulong? EquipTargetUniqueId { get; set; }

    public uint Evolution { get; set; }

    /// <summary>Gathered within the current stage.</summary>
    public uint EvolutionExp { get; set; }

    public uint TotalEvolutionExp { get; set; }
    public EquipmentAbilitySaveData[]? Abilities { get; set; }
}
