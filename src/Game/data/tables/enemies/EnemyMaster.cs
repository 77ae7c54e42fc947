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
        uint enemyId,
        string? name,
        Role role,
        Element element,
        uint minDrop,
        uint maxDrop,
        bool isBoss,
        uint skillSkipPercent,
        float[]? gaugeOffset,
        uint spriteName)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint EnemyId { get; } = enemyId;
        public string? Name { get; } = name;
        public Role Role { get; } = role;
        public Element Element { get; } = element;

        /// <summary>The fewest draws from the drop table for one defeat.</summary>
        public uint MinDrop { get; } = minDrop;

        public uint MaxDrop { get; } = maxDrop;
        public bool IsBoss { get; } = isBoss;

        /// <summary>The chance that the enemy uses none of its ready skills in a turn.</summary>
        public uint SkillSkipPercent { get; } = skillSkipPercent;

        /// <summary>The x and y by which the gauge is moved from its usual place.</summary>
        public float[]? GaugeOffset { get; } = gaugeOffset;

        /// <summary>The number of the illustration.</summary>
        public uint SpriteName { get; } = spriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
