using System.Text.RegularExpressions;
using Orbelin.Battle;
using Orbelin.Client.Data;
using static Constants.BattleConstants;

namespace Game.Tests.Battle;

/// <summary>A floor on which a test places the units and deals the blows itself.</summary>
internal sealed partial class Arena : IDisposable
{
    /// <summary>
    /// With the dice fixed here, damage does not vary, a heal comes to 1.014425 of itself, a chance succeeds from
    /// 48 % up, an attack never strays, and a range of whole numbers gives its middle, rounded down.
    /// </summary>
    public const double EvenDice = 0.4765;

    public Arena(TestHostOptions? options = null)
    {
        Host = new TestHost(options).WithStorage();
        ShippedTexts.Load();
        SmallTables.Fill();
        TestSounds.Start();
        TestRandom.Seed(1);
        TestRandom.Fix(EvenDice);
        BattleUnitEventManager.Instance.Initialize();
    }

    public static BattleUnitConditionManager Conditions => BattleUnitConditionManager.Instance;

    public static BattleUnitCombatStatusManager Statuses => BattleUnitCombatStatusManager.Instance;

    public TestHost Host { get; }

    /// <summary>The lines of the current game's log, without their markup.</summary>
    public static string[] ReadLog()
    {
        BattleMessage.Apply();
        var text = string.Concat(BattleMessageManager.Instance.Messages.Select(info => info.Message));
        return WithoutMarkup(text).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public static DamageInfo Strike(BattleUnit from, BattleUnit to, int damage = 1000) =>
        BattleLogic.TakeDamage(new TargetInfo(to), new DamageArgument(DamageType.Physical, from, to, damage));

    public static BattleSkill Teach(BattleUnit unit, Enum type, string arguments, uint? cooldown = null, uint mp = 0)
    {
        var skill = BattleSkillBuilder.Build(BattleTables.Skill(type, arguments, cooldown, mp), 1)!;
        skill.SetUnit(unit);
        return skill;
    }

    public BattleUnit Hero(UserCharacterData character) =>
        Place(BattleUnitBuilder.BuildAllyUnit([character.UniqueId])[0], "Hero");

    public BattleUnit Hero() => Hero(BattleTables.Character(new()));

    public BattleUnit Friend(Stats? stats = null, int? hp = null) => Place(stats, BattleGroup.Ally, "Friend", hp);

    public BattleUnit Foe(Stats? stats = null, int? hp = null) => Place(stats, BattleGroup.Enemy, "Foe", hp);

    public static string WithoutMarkup(string text) => Markup().Replace(text, "");

    public void Dispose() => Host.Dispose();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    private BattleUnit Place(Stats? stats, BattleGroup group, string name, int? hp)
    {
        var unit = new BattleUnit();
        unit.SetEnemy(BattleTables.Enemy(stats ?? new()), 1, 1);
        unit.SetGroup(group);
        unit.SetHp(hp ?? unit.MaxHp);
        return Place(unit, name);
    }

    private BattleUnit Place(BattleUnit unit, string name)
    {
        Host.Enter();
        unit.SetName(null, name);
        BattleUnitManager.Instance.AddUnit(unit);
        return unit;
    }
}
