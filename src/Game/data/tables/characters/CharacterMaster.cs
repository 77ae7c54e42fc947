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
        uint CharacterId,
        string? CrownName,
        string? Name,
        Rarity Rarity,
        Element Element,
        Role Role,
        CharacterConstants.GrowthType Growth)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint CharacterId { get; } = CharacterId;

        /// <summary>The text identifier of the title that goes before the name.</summary>
        public string? CrownName { get; } = CrownName;

        public string? Name { get; } = Name;

        /// <summary>The rarity at recruitment, which other tables call the base rarity.</summary>
        public Rarity Rarity { get; } = Rarity;

        public Element Element { get; } = Element;
        public Role Role { get; } = Role;
        public CharacterConstants.GrowthType Growth { get; } = Growth;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
