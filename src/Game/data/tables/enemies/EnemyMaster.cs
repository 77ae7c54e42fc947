using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The enemies.</summary>
public sealed class EnemyMaster : Master<uint, EnemyMaster, EnemyMaster.Container, EnemyMaster.Record>
{
    public static Record? GetRecordByEnemyId(uint enemyId) => GetRecord(enemyId);

    protected override uint GetRecordKey(Record record) => record.EnemyId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint EnemyId,
        string? Name,
        Role Role,
        Element Element,
        uint MinDrop,
        uint MaxDrop,
        bool IsBoss,
        uint SkillSkipPercent,
        float[]? GaugeOffset,
        uint SpriteName)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint EnemyId { get; } = EnemyId;
        public string? Name { get; } = Name;
        public Role Role { get; } = Role;
        public Element Element { get; } = Element;

        /// <summary>The fewest draws from the drop table for one defeat.</summary>
        public uint MinDrop { get; } = MinDrop;

        public uint MaxDrop { get; } = MaxDrop;
        public bool IsBoss { get; } = IsBoss;

        /// <summary>The chance that the enemy uses none of its ready skills in a turn.</summary>
        public uint SkillSkipPercent { get; } = SkillSkipPercent;

        /// <summary>The x and y by which the gauge is moved from its usual place.</summary>
        public float[]? GaugeOffset { get; } = GaugeOffset;

        /// <summary>The number of the illustration.</summary>
        public uint SpriteName { get; } = SpriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
