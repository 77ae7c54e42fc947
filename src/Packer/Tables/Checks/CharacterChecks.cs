/*
 * Checks the master tables of characters: ids, statuses, evolutions, levels and skills. Run goes
 * through them in turn, and the checks share nothing but the table set. For statuses and
 * evolutions, StepsFrom first lists the steps that a base rarity can reach, and the rows are then
 * compared with that list, so that a missing row is noticed as well as a wrong one.
 */
using Constants;
using Orbelin.Client.Master;

namespace Packer.Tables.Checks;

internal sealed class CharacterChecks(TableSet tables)
{
    public void Run()
    {
        CheckIds();
        CheckStatuses();
        CheckEvolutions();
        CheckLevels();
        // Several characters may have the same skill, but no character may have it twice.
        tables.Of<CharacterSkillMaster.Record>()
            .RefersTo(row => row.CharacterId, tables.Characters)
            .RefersTo(row => row.SkillId, tables.Skills)
            .Unique(row => row.SkillId, row => (row.CharacterId, row.SkillId));
    }

    // The id says what the character is wherever only the id is at hand: 2003 is the first Rare Shooter, 2013 the
    // second.
    private void CheckIds() => tables.Of<CharacterMaster.Record>().Require(
        row => row.CharacterId,
        row => row.CharacterId is >= 1000 and <= 9999
            && row.CharacterId / 1000 == (uint)row.Rarity
            && row.CharacterId % 10 == (uint)row.Role,
        "The id is the rarity, two digits that count from 00 and the role: 2003, 2013 and 2023 are Rare Shooters.");

    /// <summary>Every rarity and stage that a character of this base rarity can reach.</summary>
    private static IEnumerable<(Rarity Rarity, int Stage)> StepsFrom(Rarity baseRarity) =>
        from rarity in TableSet.Every<Rarity>()
        where rarity >= baseRarity
        from stage in Enumerable.Range(0, CharacterConstants.MaxEvolutionCount + 1)
        select (rarity, stage);

    /// <summary>
    /// Each character needs a row for its own rarity and every higher one, at each stage from 0 to
    /// MaxEvolutionCount. One that starts two rarities below the top therefore needs 3 *
    /// (MaxEvolutionCount + 1) rows. A value may stay flat, with its maximum equal to its base, but
    /// may not fall.
    /// </summary>
    private void CheckStatuses()
    {
        var wanted =
            from character in tables.Of<CharacterMaster.Record>()
            from step in StepsFrom(character.Rarity)
            select (character.CharacterId, step.Rarity, step.Stage);
        tables.Of<CharacterStatusMaster.Record>()
            .Covers(row => (row.CharacterId, row.Rarity, (int)row.Evolution), wanted, "character, rarity and stage")
            .RefersTo(row => row.CharacterId, tables.Characters)
            .AtLeast(row => row.MaxLevel, 2)
            .AtLeast(row => row.BaseHp, 1)
            .AtLeast(row => row.BaseMp, 1)
            .AtLeast(row => row.BaseAttack, 1)
            .AtLeast(row => row.BasePhysicalDefense, 0)
            .AtLeast(row => row.BaseMagicDefense, 0)
            .NotBelow(row => row.MaxHp, row => row.BaseHp)
            .NotBelow(row => row.MaxMp, row => row.BaseMp)
            .NotBelow(row => row.MaxAttack, row => row.BaseAttack)
            .NotBelow(row => row.MaxPhysicalDefense, row => row.BasePhysicalDefense)
            .NotBelow(row => row.MaxMagicDefense, row => row.BaseMagicDefense);
    }

    /// <summary>
    /// The base rarities come from the enum and not from the characters, so rows are wanted even
    /// for a base rarity that no character has. With three rarities there would be 3 + 2 + 1 = 6
    /// pairs of base and reached rarity, each at every stage.
    /// </summary>
    private void CheckEvolutions()
    {
        var wanted =
            from baseRarity in TableSet.Every<Rarity>()
            from step in StepsFrom(baseRarity)
            select (baseRarity, step.Rarity, step.Stage);
        tables.Of<CharacterEvolutionMaster.Record>()
            .Covers(row => (row.BaseRarity, row.Rarity, (int)row.Evolution), wanted, "base rarity, rarity and stage")
            .Unique(row => row.Evolution, row => (row.BaseRarity, row.Rarity, row.Evolution))
            .AtLeast(row => row.AddPoint, 1)
            .AtLeast(row => row.MaxPoint, 1);
    }

    // A character grows by the rows of its base rarity, but is at its top by those of its present one.
    private void CheckLevels()
    {
        var levels = tables.Of<CharacterLevelMaster.Record>();
        // The highest level found in any rarity. DefaultIfEmpty makes it 0 for an empty table,
        // where Max alone would throw.
        var top = levels.Select(row => row.Level).DefaultIfEmpty().Max();
        // Together these rules want levels from 1 to the same top in every rarity. If one rarity
        // ended at 80 and another at 100, the top would be 100 and the first would lack it. The
        // last rule works both ways: it refuses a 0 below the top and any other Exp at the top.
        levels
            .Covers(row => (row.Rarity, row.Level), TableSet.Every<Rarity>().Select(each => (each, top)), "top level")
            .Unique(row => row.Level, row => (row.Rarity, row.Level))
            .CountUp(row => row.Level, (ushort)1, row => row.Rarity)
            .Require(row => row.Exp, row => (row.Exp == 0) == (row.Level == top), "Only the top level has 0.");
    }
}
