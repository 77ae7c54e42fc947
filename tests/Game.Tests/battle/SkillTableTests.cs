/*
 * Runs each row of SkillCases through a small battle and compares the outcome with the text in
 * that row. The theory passes a row's index; the test gives the hero that skill or equipment
 * ability, puts its passives in force, lets Play act out the scene and has Describe turn what
 * changed on each unit into text. The fact beside it checks that no type lacks a row. Play relies
 * on the order of the units: hero, friend, then the foes.
 */
using Constants;
using Orbelin.Battle;
using static Constants.BattleConstants;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;
using static Constants.StatusConstants;

namespace Game.Tests.Battle;

public sealed class SkillTableTests
{
    /// <summary>
    /// The index stands in for the row, so the cases and the test must read the same list in the
    /// same order; the display name tells which row failed.
    /// </summary>
    public static IEnumerable<TheoryDataRow<int>> Cases => SkillCases.All.Select((row, index) =>
        new TheoryDataRow<int>(index) { TestDisplayName = $"{row.Type.GetType().Name}.{row.Type} {row.Arguments}" });

    [Fact]
    public void Every_type_has_a_case()
    {
        // The first value of each enum is skipped. Status abilities are left out too, as they
        // build to nothing in battle.
        Enum[] types =
        [
            .. Enum.GetValues<ActiveSkillType>()[1..],
            .. Enum.GetValues<PassiveSkillType>()[1..],
            .. Enum.GetValues<EquipmentAbilityType>()[1..].Where(type => !type.IsStatusAbility()),
        ];

        // Except leaves the types without a row, so a failure names them.
        Assert.Empty(types.Except(SkillCases.All.Select(row => row.Type)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_type_does_its_own_thing(int index)
    {
        var (type, arguments, scene, changes) = SkillCases.All[index];
        using var arena = new Arena();
        // An equipment ability is worn rather than learned, so its hero gets no skill of its own.
        uint[] skills = type is EquipmentAbilityType ? [] : [BattleTables.Skill(type, arguments)];
        var character = BattleTables.Character(new(), skills);
        BattleTables.Wear(character, ability: type is EquipmentAbilityType ability ? (ability, arguments) : null);
        var hero = arena.Hero(character);
        (hero.Hp, hero.Mp) = (6000, 50);
        var foe = new Stats(Element: Element.Fire);
        BattleUnit[] units = [hero, arena.Friend(hp: 2000), arena.Foe(foe, 8000), arena.Foe(foe, 8000)];
        // Taken before the passives run, so whatever they do to HP or MP at once counts as a
        // change.
        var before = units.Select(unit => (unit.Hp, unit.Mp)).ToArray();

        hero.SetExecute(true);
        hero.ExecuteEquipmentAbility();
        hero.ExecutePassiveSkill();
        Play(scene, units);

        // Describe gives null for an untouched unit, and OfType drops it, so the expected text
        // names only units that changed.
        Assert.Equal(changes, string.Join("; ", units.Zip(before, Describe).OfType<string>()));
    }

    private static void Play(Scene scene, BattleUnit[] units)
    {
        var (hero, friend, foe) = (units[0], units[1], units[2]);
        var events = BattleUnitEvent.Instance;
        switch (scene)
        {
            case Scene.Uses:
                // A skill that refuses to act fails here and not as a puzzling difference in the
                // text.
                Assert.True(hero.Skills[0].Execute());
                Array.ForEach(units, events.AfterAction);
                BattleManager.Instance.SetNextTurn();
                break;
            case Scene.EndsAction:
                events.AfterAction(hero);
                break;
            case Scene.Recovers:
                hero.RecoveryHp();
                hero.RecoveryMp();
                break;
            case Scene.Strikes or Scene.StrikesCritically:
                // A rate of 0 or 100 takes the critical hit out of the hands of the dice.
                hero.Status.SetStatusValue(StatusType.CriticalRate, scene == Scene.Strikes ? 0 : 100);
                Arena.Strike(hero, foe);
                break;
            case Scene.IsStruck or Scene.IsStruckCritically or Scene.Dodges:
                foe.Status.SetStatusValue(StatusType.CriticalRate, scene == Scene.IsStruck ? 0 : 100);
                hero.Status.SetStatusValue(StatusType.Evasion, scene == Scene.Dodges ? 100 : 0);
                Arena.Strike(foe, hero);
                break;
            case Scene.Heals:
                BattleLogic.Heal(HealType.Skill, hero, friend, 100, 0, variability: true);
                break;
            case Scene.IsHealed:
                BattleLogic.Heal(HealType.Skill, friend, hero, 100, 0, variability: true);
                break;
            case Scene.IsShielded:
                BattleLogic.Shield(friend, hero, 100, time: null);
                break;
            case Scene.IsPoisoned:
                BattleLogic.Poison(foe, hero, 100, 200, 0, 1);
                events.AfterAction(hero);
                break;
            case Scene.SeesFriendAttacked:
                // The friend has 2000 of 10,000 HP, which makes it the one the foe picks.
                Arena.Teach(foe, ActiveSkillType.PowerAttack, "1 100 1").Execute();
                break;
            case Scene.CoolsDown:
                // The cool time is started without using the skill, so no blow blurs the result.
                Arena.Teach(hero, ActiveSkillType.PowerAttack, "1 100 1", cooldown: 5).SetCoolTime();
                break;
        }
    }

    /// <summary>
    /// A hero that falls from 6000 to 5000 HP gives "Hero hp-1000". Attack is measured from 1000,
    /// the default in Stats, and a time is written as "/2", or not at all when it is null.
    /// </summary>
    private static string? Describe(BattleUnit unit, (int Hp, int Mp) before)
    {
        (string Name, int By)[] numbers =
        [
            ("hp", unit.Hp - before.Hp),
            ("mp", unit.Mp - before.Mp),
            ("attack", unit.Status.Attack - 1000),
            ("cool", unit.Skills.Sum(skill => skill.CoolTime)),
        ];
        string[] changes =
        [
            .. numbers.Where(number => number.By != 0).Select(number => $"{number.Name}{number.By:+0;-0}"),
            .. Arena.Statuses.GetAllStatus(unit).Select(status => $"{status.GetType().Name}{status.Time:'/'0}"),
            .. BattleUnitStatusStackManager.Instance.GetAllStacks(unit)
                .Select(stack => $"{stack.StatusStackType}:{stack.Value}{stack.Time:'/'0}"),
            .. Arena.Conditions.Find<Orbelin.Battle.UnitCondition.Shield>(unit)
                .Select(shield => $"Shield:{shield.Value}{shield.Time:'/'0}"),
        ];
        return changes.Length > 0 ? $"{unit.Name} {string.Join(' ', changes)}" : null;
    }
}
