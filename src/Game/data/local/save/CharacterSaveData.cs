/*
 * Stores one owned character with its experience, evolution and skills; SaveData keeps an array of
 * these.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class CharacterSaveData
{
    public ulong UniqueId { get; set; }
    public uint CharacterId { get; set; }
    public Rarity Rarity { get; set; }
    /// <summary>
    /// A running total; the record holds no level beside it.
    /// </summary>
    public ulong TotalExp { get; set; }
    public ushort Evolution { get; set; }
    public ulong EvolutionPoint { get; set; }
    /// <summary>
    /// Uses the nested type, not CharacterSkillSaveData, although both have the same three members.
    /// </summary>
    public SkillSaveData[]? SkillData { get; set; }

    [MessagePackObject(true)]
    public sealed class SkillSaveData
    {
        public ulong UniqueId { get; set; }
        public uint SkillId { get; set; }
        public uint Level { get; set; }
    }
}
