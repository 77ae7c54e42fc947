/*
 * Builds the master data that a battle test needs. Each method reads a table's present records,
 * appends its own and fills the table again with the whole list, so earlier rows survive. One new
 * id ties the rows of a thing together across its tables, and the caller passes it on: skill ids
 * go to Enemy or Character, enemy ids to Quest. Character and Wear also change the player's own
 * models, so a game must be running before they are called.
 */
using System.Globalization;
using Constants;
using Orbelin.Client.Data;
using static Constants.EquipmentConstants;
using static Constants.SkillConstants;

namespace Game.Tests.Battle;

/// <summary>Adds rows to the current game's tables, one fighter, skill or piece at a time.</summary>
internal static class BattleTables
{
    /// <summary>Adds a skill of an active or a passive type. Its arguments are spaced, with "-" for none.</summary>
    public static uint Skill(Enum type, string arguments, uint? cooldown = null, uint mp = 0, uint? skillId = null)
    {
        // The id is the number of rows plus one, so three skills give 4. This stays unique only
        // while ids run from 1 without gaps, which a caller who passes skillId has to respect.
        var id = skillId ?? (uint)SkillMaster.GetAllRecords().Count() + 1;
        var a = Parse(arguments);
        // Any enum other than ActiveSkillType is taken as a passive type. An active skill without
        // a cooldown gets 0, while a passive one keeps null.
        if (type is ActiveSkillType active)
        {
            ActiveSkillMaster.Fill([.. ActiveSkillMaster.GetAllRecords(),
                new(id, 1, mp, cooldown ?? 0, active, a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7], null)]);
        }
        else
        {
            PassiveSkillMaster.Fill([.. PassiveSkillMaster.GetAllRecords(),
                new(id, 1, cooldown, (PassiveSkillType)type, a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7], null)]);
        }

        var category = type is ActiveSkillType ? SkillCategory.Active : SkillCategory.Passive;
        // The shared row points to its active or passive row through contentId, which is the same
        // id, so the category must agree with the table filled above.
        SkillMaster.Fill([.. SkillMaster.GetAllRecords(), Rows.Skill(id, category: category, contentId: id)]);
        return id;
    }

    /// <summary>
    /// Adds an enemy with statuses for level 1 only, so it has to be placed at that level. Skills
    /// are numbered from 0 in the order given, and with none given no skill row is added.
    /// </summary>
    public static uint Enemy(Stats stats, params uint[] skills)
    {
        var id = (uint)EnemyMaster.GetAllRecords().Count() + 1;
        var (hp, attack, defense) = (stats.Hp, stats.Attack, stats.Defense);
        EnemyMaster.Fill([.. EnemyMaster.GetAllRecords(),
            new(id, null, stats.Role, stats.Element, stats.Drops, stats.Drops, stats.IsBoss, stats.SkipPercent,
                GaugeOffset: null, SpriteName: 0)]);
        EnemyStatusMaster.Fill([.. EnemyStatusMaster.GetAllRecords(),
            new(id, 1, (uint)hp, hp, attack, attack, defense, defense, defense, defense,
                stats.Agility, stats.CriticalRate, 0, stats.Evasion, stats.Exp, stats.Exp)]);
        EnemySkillMaster.Fill([.. EnemySkillMaster.GetAllRecords(),
            .. skills.Select((skill, no) => new EnemySkillMaster.Record(id, (uint)no, skill))]);
        return id;
    }

    /// <summary>Adds a character whose statuses do not grow, and gives it to the player.</summary>
    public static UserCharacterData Character(Stats stats, params uint[] skills)
    {
        var id = (uint)CharacterMaster.GetAllRecords().Count() + 1;
        var (hp, attack, defense) = (stats.Hp, stats.Attack, stats.Defense);
        CharacterMaster.Fill([.. CharacterMaster.GetAllRecords(),
            Rows.Character(id, null, "Product-RoleFighter", Rarity.Common, stats.Element, stats.Role)]);
        // Paired columns receive the same number twice, which is what keeps the statuses from
        // growing.
        CharacterStatusMaster.Fill([.. CharacterStatusMaster.GetAllRecords(),
            new(id, Rarity.Common, 0, 1, hp, hp, 100, 100, attack, attack, defense, defense, defense, defense,
                stats.Agility, stats.CriticalRate, 0, stats.Evasion)]);
        CharacterSkillMaster.Fill([.. CharacterSkillMaster.GetAllRecords(),
            .. skills.Select((skill, no) => new CharacterSkillMaster.Record(id, (uint)no, skill))]);

        // CreateNew is given nothing but the id, so the character's rows must be in the tables
        // before this call.
        var character = UserCharacterData.CreateNew(id)!;
        UserCharacterModel.Instance.Add(character);
        return character;
    }

    /// <summary>Adds a piece that gives no statuses, and puts it on the character.</summary>
    public static uint Wear(
        UserCharacterData character,
        EquipmentType type = EquipmentType.Armor,
        Element element = Element.Holy,
        EquipmentKind kind = EquipmentKind.None,
        (EquipmentAbilityType Type, string Arguments)? ability = null)
    {
        var id = (uint)EquipmentMaster.GetAllRecords().Count() + 1;
        EquipmentMaster.Fill([.. EquipmentMaster.GetAllRecords(),
            Rows.Equipment(id, type, Rarity.Common, element, kind: kind)]);
        // The pattern does not match null, so a piece without an ability adds no ability rows. A
        // piece has at most one here, which lets its id serve for the ability and its effect too.
        // Only the first four arguments are used.
        if (ability is var (abilityType, arguments))
        {
            var a = Parse(arguments);
            EquipmentAbilityMaster.Fill([.. EquipmentAbilityMaster.GetAllRecords(),
                Rows.EquipmentAbility(id, id, abilityType)]);
            EquipmentUniqueAbilityMaster.Fill(
                [.. EquipmentUniqueAbilityMaster.GetAllRecords(), new(id, 0, id, a[0], a[1], a[2], a[3])]);
        }

        var model = UserEquipmentModel.Instance;
        // The piece is looked up by what Add returns and not by the master id, so the one put on
        // is the one just added, even if the player owns others.
        model.GetEquipment(model.Add(id))!.Equip(character.UniqueId);
        return id;
    }

    /// <summary>Adds a quest with these enemies, and no others, on each floor.</summary>
    public static uint Quest(uint floors, uint[] enemies, float floorScale = 0, bool isChallenge = false)
    {
        // The same id names the quest and its dungeon.
        var id = (uint)QuestMaster.GetAllRecords().Count() + 1;
        var tab = isChallenge ? QuestConstants.QuestTab.Challenge : QuestConstants.QuestTab.Normal;
        QuestMaster.Fill([.. QuestMaster.GetAllRecords(), Rows.Quest(id, tab, dungeonId: id)]);
        DungeonMaster.Fill([.. DungeonMaster.GetAllRecords(),
            Rows.Dungeon(id, floorNum: floors, floorScale: floorScale)]);
        DungeonEnemyOrganizeMaster.Fill([.. DungeonEnemyOrganizeMaster.GetAllRecords(), new(id, id, 1, 1, 1)]);
        // Makes one row for each pair of floor and enemy, so 2 floors with 3 enemies give 6.
        // Floors count from 1, while an enemy's place on its floor counts from 0.
        DungeonFixedEnemyMaster.Fill([.. DungeonFixedEnemyMaster.GetAllRecords(),
            .. from floor in Enumerable.Range(1, (int)floors)
               from enemy in enemies.Index()
               select Rows.DungeonFixedEnemy(id, (uint)floor, (byte)enemy.Index, enemy.Item, 1)]);
        return id;
    }

    /// <summary>
    /// Eight nulls are appended so that a[0] to a[7] can be read however few arguments are given:
    /// "30 -" gives 30 and then only nulls. Anything after the eighth is ignored. Empty text or a
    /// double space makes float.Parse throw, so no arguments at all must be written as "-". The
    /// invariant culture keeps "0.5" readable under any language.
    /// </summary>
    private static float?[] Parse(string arguments) =>
    [
        .. arguments.Split(' ')
            .Select(text => text == "-" ? (float?)null : float.Parse(text, CultureInfo.InvariantCulture)),
        .. new float?[8],
    ];
}
