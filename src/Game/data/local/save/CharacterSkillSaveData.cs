using MessagePack;

namespace Orbelin.Client.LocalData;

/// <summary>A character's skill as a record of its own. The save holds none.</summary>
[MessagePackObject(true)]
public sealed class CharacterSkillSaveData
{
    public ulong UniqueId { get; set; }
    public uint SkillId { get; set; }
    public uint Level { get; set; }
}
