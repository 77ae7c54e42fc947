using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The characters that can be recruited.</summary>
public sealed class CharacterMaster : Master<uint, CharacterMaster, CharacterMaster.Container, CharacterMaster.Record>
{
    public static Record? GetRecordByCharacterId(uint characterId) => GetRecord(characterId);

    protected override uint GetRecordKey(Record record) => record.CharacterId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint characterId,
        string? crownName,
        string? name,
        Rarity rarity,
        Element element,
        Role role,
        CharacterConstants.GrowthType growth)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint CharacterId { get; } = characterId;

        /// <summary>The text identifier of the title that goes before the name.</summary>
        public string? CrownName { get; } = crownName;

        public string? Name { get; } = name;

        /// <summary>The rarity at recruitment, which other tables call the base rarity.</summary>
        public Rarity Rarity { get; } = rarity;

        public Element Element { get; } = element;
        public Role Role { get; } = role;
        public CharacterConstants.GrowthType Growth { get; } = growth;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
