/*
 * Fights many battles between randomly drawn parties and enemies and checks rules that must hold
 * whatever the draw. For each seed the tables are filled afresh, Draw makes the fighters, Watch
 * subscribes to the new battle and gathers broken rules in a list, and the run is played before
 * that list is read. The set of skill types not yet drawn is shared by all battles and must be
 * empty at the end.
 */
using Constants;
using Orbelin.Battle;
using Orbelin.Client.Data;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;

namespace Game.Tests.Battle;

public sealed class RandomBattleTests
{
    /// <summary>
    /// Enough seeds must run for each skill type to be drawn and for both a victory and a defeat to
    /// occur, or the checks after the loop fail.
    /// </summary>
    private const int Battles = 300;

    [Fact]
    public void Random_parties_against_random_enemies_break_no_rule()
    {
        using var rules = TestRules.Start();
        var results = new HashSet<ResultType>();
        var unmet = SkillCases.All.Select(row => row.Type).ToHashSet();

        for (var seed = 0; seed < Battles; seed++)
        {
            SmallTables.Fill();
            // The game's dice and the drawing of fighters both start from the seed, so the number
            // in a failure message is enough to repeat that battle.
            TestRandom.Seed(seed);
            var draw = new Draw(new Random(seed), unmet);
            var party = draw.Several(draw.Character);
            var quest = BattleTables.Quest(floors: 2, draw.Several(draw.Enemy), floorScale: 10);
            // Must come before the run is played, as the listeners miss what happened earlier.
            var faults = Watch();

            results.Add(new DungeonRun(rules.Host, quest, party) { TurnLimit = 30 }.Play().Result);

            Assert.True(faults.Count == 0, $"Seed {seed}: {string.Join(", ", faults)}");
            // The user's characters and equipment outlast the battle, so they are removed before
            // the next seed draws its own.
            Array.ForEach(party, UserCharacterModel.Instance.Delete);
            Array.ForEach(
                UserEquipmentModel.Instance.GetAllEquipments(),
                equipment => UserEquipmentModel.Instance.Delete(equipment.UniqueId));
        }

        Assert.Empty(unmet);
        // Other results are allowed too, such as a run cut short by the turn limit.
        Assert.Superset(new HashSet<ResultType> { ResultType.Clear, ResultType.Destruction }, results);
    }

    private static List<string> Watch()
    {
        var (manager, units) = (BattleManager.Instance, BattleUnitManager.Instance);
        var faults = new List<string>();
        var watched = new HashSet<BattleUnit>();
        var settled = new HashSet<BattleUnit>();

        manager.GetController<BattleSetupController>()!.OnCreateEnemyUnitsAsObservable().Subscribe(_ =>
        {
            // Add is true just for a unit not seen before, so a party member who goes on to the
            // next floor is not subscribed to twice.
            foreach (var unit in units.GetAllUnits().Where(watched.Add))
            {
                unit.OnHpChangeAsObservable().Subscribe(hp => Check(hp >= 0 && hp <= unit.MaxHp, "HP out of range"));
                unit.OnMpChangeAsObservable().Subscribe(mp => Check(mp >= 0 && mp <= unit.MaxMp, "MP out of range"));
                // Looks at two HP values in a row: 40 then 0 is a death and passes, while 0 then
                // 25 has a previous value of 0 and is a fault.
                unit.OnHpChangeAsObservable().Pairwise().Subscribe(hp => Check(hp.Previous > 0, "back from the dead"));
            }
        });
        BattleUnitEvent.Instance.OnBeforeActionAsObservable().Subscribe(unit =>
            Check(unit.IsAlive && BattleLogic.CheckActionRestriction(unit) is null, "acted without being able to"));
        units.OnAfterDeadAsObservable().Subscribe(death => Check(settled.Add(death.unit), "died twice"));
        manager.OnStepChangedAsObservable().Where(step => step == BattleStep.Finish).Subscribe(_ =>
            Check(watched.All(unit => unit.IsAlive != settled.Contains(unit)), "a death was not settled"));
        return faults;

        // Faults are gathered and not thrown, so the test can name them together with the seed
        // once the run is over.
        void Check(bool holds, string fault) => faults.AddRange(holds ? [] : [fault]);
    }

    /// <summary>Makes fighters of the skill cases, and strikes each type that it uses off the list.</summary>
    private sealed class Draw
    {
        private readonly Random random;
        private readonly HashSet<Enum> unmet;

        public Draw(Random random, HashSet<Enum> unmet)
        {
            (this.random, this.unmet) = (random, unmet);
            // Fighters get a random role, so the bonus skills of the roles need rows under their
            // own ids before any fighter is made.
            foreach (var (skillId, _) in Enum.GetValues<Role>().SelectMany(RoleConstants.GetBonusSkills))
            {
                Skill(skillId);
            }
        }

        /// <summary>
        /// The upper bound is exclusive, so this gives one to five items and never an empty array.
        /// </summary>
        public T[] Several<T>(Func<T> draw) => [.. Enumerable.Range(0, random.Next(1, 6)).Select(_ => draw())];

        public uint Enemy() => BattleTables.Enemy(Stats(), Several(() => Skill()));

        public UserCharacterData Character()
        {
            var character = BattleTables.Character(Stats(), Several(() => Skill()));
            foreach (var (type, arguments) in Several(() => Case(type => type is EquipmentAbilityType)))
            {
                var slot = One([EquipmentType.Weapon, EquipmentType.Armor]);
                var ability = ((EquipmentAbilityType)type, arguments);
                BattleTables.Wear(character, slot, Any<Element>(), Any<EquipmentKind>(), ability);
            }

            return character;
        }

        private uint Skill(uint? skillId = null)
        {
            var (type, arguments) = Case(type => type is ActiveSkillType or PassiveSkillType);
            return BattleTables.Skill(type, arguments, One<uint?>([null, 1, 3]), (uint)random.Next(40), skillId);
        }

        private Stats Stats() => new(
            random.Next(500, 12_000), random.Next(300, 3000), random.Next(8000), random.Next(30), random.Next(50),
            random.Next(60), Any<Role>(), Any<Element>(), IsBoss: random.Next(8) == 0, SkipPercent: 20);

        private (Enum Type, string Arguments) Case(Func<Enum, bool> fits)
        {
            var row = One([.. SkillCases.All.Where(row => fits(row.Type))]);
            // A type counts as met once it is drawn, whether or not the fighter gets to use it.
            unmet.Remove(row.Type);
            return (row.Type, row.Arguments);
        }

        private T Any<T>()
            where T : struct, Enum => One(Enum.GetValues<T>());

        /// <summary>
        /// The choices must not be empty: Next(0) gives 0, and the index would be out of range.
        /// </summary>
        private T One<T>(T[] choices) => choices[random.Next(choices.Length)];
    }
}
