using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ExploreSaveData
{
    /// <summary>Unique ids of the pieces put on the party for one run, to be taken off after it.</summary>
    public ulong[]? LendingEquipments { get; set; }
}
