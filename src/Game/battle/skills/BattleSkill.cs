using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

/// <summary>A unit's skill. The level only chooses the row of the table from which all its numbers come.</summary>
public abstract class BattleSkill(uint skillId, uint level) : LifetimeDisposable
{
    public BattleUnit Unit { get; private set; } = null!;

    public uint SkillId { get; } = skillId;

    public uint Level { get; } = level;

    public string? SkillName { get; } = TextData.Get(SkillMaster.GetRecordBySkillId(skillId).OrThrow().Name);

    /// <summary>The actions of its unit that must come before it is ready again.</summary>
    public int CoolTime { get; private set; }

    /// <summary>It comes with the unit's role.</summary>
    public bool IsBonusSkill { get; private set; }

    /// <summary>Gives the skill to the unit, as its last.</summary>
    public void SetUnit(BattleUnit unit)
    {
        Unit = unit;
        unit.SetSkill(this, null);
    }

    public void MarkBonusSkill() => IsBonusSkill = true;

    public virtual void UpdateCoolTime() => CoolTime = Math.Max(CoolTime - 1, 0);

    /// <summary>Uses an active skill, or puts a passive one in force for a floor. False when it did nothing.</summary>
    public virtual bool Execute() => false;

    public abstract void SetCoolTime();

    protected static T FindRow<T>(
        uint skillId, uint level, Func<uint, IReadOnlyList<T>> getRows, Func<T, uint> getLevel) =>
        getRows(SkillMaster.GetRecordBySkillId(skillId).OrThrow().ContentId)
            .FirstOrDefault(row => getLevel(row) == level)
            ?? throw new NotImplementedException($"Skill not found. SkillId : {skillId} Lv.{level}");

    protected ArgumentSlots ToSlots(params float?[] values) => new($"skill {SkillId} Lv.{Level}", values);

    protected void StartCoolTime(uint cooldown) => CoolTime = cooldown > 1
        ? Math.Max(0, (int)cooldown - BattleUnitConditionManager.Instance.GetSkillCoolDownReduced(Unit))
        : (int)cooldown;

    protected void Announce() => BattleMessage.UseSkill(Unit, SkillName);

    /// <summary>The unit itself for <see cref="SkillTarget.Own"/>, and for any other target the choice.</summary>
    protected BattleUnit[] OwnOr(SkillTarget target, Func<TargetInfo[]> choose) =>
        target == SkillTarget.Own ? [Unit] : Array.ConvertAll(choose(), info => info.finalTarget);

    protected BattleUnit[] ChooseBuffTargets(SkillTarget target, StatusType statusType, uint? count) =>
        OwnOr(target, () => BattleLogic.GetBuffTarget(Unit, statusType, count));

    protected BattleUnit[] ChooseDeBuffTargets(StatusType statusType, uint? count) =>
        Array.ConvertAll(BattleLogic.GetDeBuffTarget(Unit, statusType, count), info => info.finalTarget);

    protected void Raise(BattleUnit target, StatusType statusType, uint value, uint? time)
    {
        BattleLogic.StatusUp(Unit, target, statusType, value, time);
        BattleMessage.StatusUp(target, statusType, value, time);
    }

    protected void Lower(BattleUnit target, StatusType statusType, uint value, uint? time)
    {
        BattleLogic.StatusDown(Unit, target, statusType, value, time);
        BattleMessage.StatusDown(target, statusType, value, time);
    }

    /// <summary>Raises a status of the targets, with its lines and its sound, and ends the message.</summary>
    protected void Buff(BattleUnit[] targets, StatusType statusType, uint value, uint? time)
    {
        targets.ForEach(target => Raise(target, statusType, value, time));
        BattleMessage.Apply();
        BattleSound.Buff((uint)targets.Length);
    }
}
