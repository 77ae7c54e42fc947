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
        uint enemyId = 0,
        string? name = null,
        Role role = default,
        Element element = default,
        uint minDrop = 0,
        uint maxDrop = 0,
        bool isBoss = false,
        uint skillSkipPercent = 0,
        float[]? gaugeOffset = null,
        uint spriteName = 0)
    {
        public Record()
            : this(enemyId: 0)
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
