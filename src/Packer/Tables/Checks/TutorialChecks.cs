/*
 * Checks that the master tables let a player get through the tutorial: its guide, its draw, its
 * weapon and the first quest. Run looks at the guide and then calls CheckDraw, CheckWeapon and
 * CheckQuest, which filter rows of the shared TableSet and state their demands through Exist,
 * Require and Between. Gacha and Pool narrow the tables to the tutorial's draw, and CheckWeapon
 * builds on Pool as CheckDraw does. What the tutorial hands out comes from TutorialConstants, so a
 * change there can make unchanged tables fail.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.TutorialConstants;

namespace Packer.Tables.Checks;

/// <summary>The tutorial leaves the player one way forward at each step, so each step has to be possible.</summary>
internal sealed class TutorialChecks(TableSet tables)
{
    private const uint GuideId = 101;

    private Rows<GachaMaster.Record> Gacha =>
        tables.Of<GachaMaster.Record>().Where(row => row.GachaId == TutorialGachaId);

    /// <summary>
    /// Contents belong to the gacha through GachaContentId. CheckWeapon takes the ContentId of
    /// these rows for a character's id, which holds because CheckDraw demands the type Character.
    /// </summary>
    private Rows<GachaContentsMaster.Record> Pool => tables.Of<GachaContentsMaster.Record>()
        .Where(row => Gacha.Any(gacha => gacha.GachaContentId == row.GachaContentId));

    public void Run()
    {
        tables.Of<GuildStaffMaster.Record>()
            .Where(row => row.GuildStaffId == GuideId)
            .Exist($"The tutorial needs staff member {GuideId}.")
            .Require(row => row.UnLocked, row => row.UnLocked, "The tutorial's guide is there from the start.");
        CheckDraw();
        CheckWeapon();
        CheckQuest();
    }

    /// <summary>
    /// Whatever the tutorial does not hand out counts as 0, so a recipe that asks for any of it
    /// exceeds the supply.
    /// </summary>
    private static uint Supplied(ContentType type, uint id) =>
        TutorialCraftSupplies.FirstOrDefault(each => each.ContentType == type && each.ContentId == id)?.Amount ?? 0;

    private void CheckDraw()
    {
        const string AlwaysOpen = "The tutorial's gacha is always open.";
        var conditions = tables.Of<GachaConditionMaster.Record>()
            .Require(row => row.GachaId, row => row.GachaId != TutorialGachaId, AlwaysOpen);

        // A group that is open only at times cannot be counted on to come first.
        var first = tables.Of<GachaMaster.Record>()
            .Where(row => row is { OpenAt: null, CloseAt: null } && conditions.All(each => each.GachaId != row.GachaId))
            .MinBy(row => row.Priority);
        // The tutorial's own gacha can be the one found as first; its group then equals itself and
        // is refused. If no gacha is open at all times without conditions, first is null and a row
        // with a group passes.
        Gacha
            .Exist($"The tutorial needs gacha {TutorialGachaId}.")
            .Require(row => row.Category, row => row.Category == GachaConstants.GachaCategory.DrawSingle,
                "The tutorial draws once.")
            .Require(row => row.OpenAt, row => row.OpenAt == null, AlwaysOpen)
            .Require(row => row.CloseAt, row => row.CloseAt == null, AlwaysOpen)
            .Require(
                row => row.GroupId,
                row => row.GroupId != first?.GroupId,
                $"The tutorial has the player change tabs, but its group is the first tab: gacha {first?.GachaId}"
                + $" has the lowest Priority, {first?.Priority}, of those always open.");

        // Type, id and amount have to match one and the same supply, so a price below the supplied
        // amount is refused just like one above it.
        tables.Of<GachaPriceMaster.Record>()
            .Where(row => Gacha.Any(gacha => gacha.GachaPriceId == row.GachaPriceId))
            .Require(
                row => row.ContentId,
                row => TutorialGachaSupplies.Contains(new(row.ContentType, row.ContentId, row.Amount)),
                "The tutorial's draw costs exactly the ticket that the tutorial gives.");
        Pool.Require(row => row.ContentType, row => row.ContentType == ContentType.Character,
            "The tutorial has to draw a character.");
    }

    private void CheckWeapon()
    {
        var blueprint = TutorialBlueprintSupplies.ContentId;
        var weapons = tables.Of<CraftMaster.Record>().Where(row => row.Category == CraftConstants.CraftCategory.Weapon);
        // The recipe's Order has to be strictly the lowest of all weapons: 1 against 2 passes, but
        // 1 against 1 is refused, since a tie leaves the head of the list open.
        var recipes = weapons
            .Where(row => row.BlueprintId == blueprint)
            .Exist($"The tutorial needs a weapon's recipe for blueprint {blueprint}.")
            .Between(row => row.Cost, 0, Supplied(ContentType.Gold, ItemConstants.GoldId))
            .Require(row => row.Order, row => weapons.All(other => other == row || other.Order > row.Order),
                "The tutorial's recipe heads the list.");

        var materials = tables.Of<CraftMaterialMaster.Record>()
            .Where(row => recipes.Any(recipe => recipe.CraftId == row.CraftId));
        // Rows with the same ContentId are summed before the comparison. Two rows of 3 and 4 need
        // a supply of 7; with 5, both are refused, though either would pass alone.
        materials.Require(
            row => row.Amount,
            row => materials.Where(same => same.ContentId == row.ContentId).Sum(same => same.Amount)
                <= Supplied(row.ContentType, row.ContentId),
            "The tutorial does not give that much of this material.");

        var drawn = Pool.Select(row => row.ContentId).ToHashSet();
        var wielders = tables.Of<CharacterMaster.Record>().Where(row => drawn.Contains(row.CharacterId));
        tables.Of<EquipmentMaster.Record>()
            .Where(row => recipes.Any(recipe => recipe.ContentId == row.EquipmentId))
            .Require(row => row.EquipRole, row => wielders.All(wielder => row.CanEquip(wielder.Role)),
                "Everyone whom the tutorial can draw has to be able to wield its weapon.");
    }

    private void CheckQuest()
    {
        var quests = tables.Of<QuestMaster.Record>().Where(row => row.QuestGroup == QuestConstants.QuestGroup.Normal);
        // First goes by the order of the rows, not by the lowest id. Without such a quest it is
        // null, so the filters below match nothing and Exist alone covers the case.
        var first = quests.Exist("The tutorial needs a quest of the group Normal.").FirstOrDefault();
        quests.Where(row => row == first).Between(row => row.ActionPoint, 0, ResourceConstants.MaxActionPoint);
        tables.Of<QuestConditionMaster.Record>()
            .Require(row => row.QuestId, row => row.QuestId != first?.QuestId, "The first quest has no conditions.");
    }
}
