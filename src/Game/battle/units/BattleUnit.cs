/*
 * Holds a fighter's HP, MP, skills and equipment abilities, and tells listeners when HP or MP
 * changes. The maxima come from Status, so SetCharacter or SetEnemy has to run before HP or MP is
 * touched. SetExecute arms the passive skills and equipment abilities, and the two Execute methods
 * then run each set once until it is armed again.
 */
using Extensions;
using Orbelin.Battle.Equipment;
using Orbelin.Client.Calc;

namespace Orbelin.Battle;

/// <summary>One fighter: a character of the party, or an enemy.</summary>
public sealed partial class BattleUnit : LifetimeDisposable
{
    private int hp;
    private int mp;
    private int exp;
    private readonly List<BattleSkill> skillList = [];
    private readonly List<IEquipmentAbility> equipmentAbilities = [];
    private Subject<int>? onHpChange;
    private Subject<int>? onMpChange;

    public int Hp
    {
        get => hp;
        // The value is clamped first, so with a maximum of 100 a write of 130 stores 100, and
        // tells nobody if HP was 100 already.
        set => Write(ref hp, Limit(value, MaxHp), onHpChange);
    }

    public int Mp
    {
        get => mp;
        set => Write(ref mp, Limit(value, MaxMp), onMpChange);
    }

    public int MaxHp => Status.MaxHp;

    public int MaxMp => Status.MaxMp;

    /// <summary>The experience that defeating it gives.</summary>
    public int Exp => exp;

    public bool IsAlive => Hp > 0;

    public IReadOnlyList<BattleSkill> Skills => skillList;

    public IReadOnlyList<IEquipmentAbility> EquipmentAbility => equipmentAbilities;

    /// <summary>
    /// Created at the first request; until then changes are stored without being announced.
    /// </summary>
    public Observable<int> OnHpChangeAsObservable() => onHpChange ??= new();

    public Observable<int> OnMpChangeAsObservable() => onMpChange ??= new();

    /// <summary>Fills HP and MP, and tells nobody.</summary>
    public void ApplyMaxValue() => (hp, mp) = (MaxHp, MaxMp);

    /// <summary>Restores a saved HP, and tells nobody.</summary>
    public void SetHp(int value) => hp = Limit(value, MaxHp);

    /// <summary>
    /// Null appends. An index places the skill before the one now there, and must not exceed the
    /// current count, or Insert throws.
    /// </summary>
    public void SetSkill(BattleSkill skill, uint? index) =>
        skillList.Insert((int?)index ?? skillList.Count, skill);

    public void SetEquipmentAbility(IEquipmentAbility ability) => equipmentAbilities.Add(ability);

    /// <summary>Regenerates by a share of the HP that is left, not of the maximum.</summary>
    public void RecoveryHp()
    {
        if (Hp < MaxHp)
        {
            Hp += CalcUtility.GetShare(Hp, BattleUnitConditionManager.Instance.GetRegeneration(this));
        }
    }

    public void RecoveryMp()
    {
        float recovery = CalcMp.GetRecoveryMp(MaxMp, Mp);
        // The bonus is a percentage on top, and the cast drops the fraction: a recovery of 5.5
        // with a bonus of 10 gives 6.05, so 6 MP.
        Mp += (int)((recovery * BattleUnitConditionManager.Instance.GetMpRecoveryUp(this) / 100f) + recovery);
    }

    public void SetExecute(bool execute) => IsExecutePassiveSkill = IsExecuteEquipmentAbility = execute;

    public void ExecutePassiveSkill()
    {
        if (IsExecutePassiveSkill)
        {
            skillList.OfType<PassiveSkill>().ForEach(skill => skill.Execute());
            // Lowered only after the skills have run, so a repeated call on the same floor does
            // nothing.
            IsExecutePassiveSkill = false;
        }
    }

    public void ExecuteEquipmentAbility()
    {
        if (IsExecuteEquipmentAbility)
        {
            equipmentAbilities.ForEach(ability => ability.Execute());
            IsExecuteEquipmentAbility = false;
        }
    }

    /// <summary>Writes nothing.</summary>
    public void OutputStats()
    {
    }

    private static int Limit(int value, int max) => Math.Max(0, Math.Min(max, value));

    private static void Write(ref int stored, int value, Subject<int>? onChange)
    {
        if (stored != value)
        {
            stored = value;
            // Sent after the store, so a listener that reads the property sees the new value.
            onChange?.OnNext(value);
        }
    }
}
