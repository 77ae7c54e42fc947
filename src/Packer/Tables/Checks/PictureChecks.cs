/*
 * Checks that the pictures and sprites that rows lead to exist in the resource index. Run goes
 * through the tables by group, and Picture and Sprite turn a column value into a path or a sprite
 * name. The two FindMissing overloads look it up, one as a file and the other within an atlas, and
 * return null when it is there or the text of the problem when it is not.
 */
using System.Runtime.CompilerServices;
using Constants;
using Orbelin.Client.Master;
using Packer.Packing;

namespace Packer.Tables.Checks;

/// <summary>Every picture and sprite that a row leads the game to load has been drawn.</summary>
internal sealed class PictureChecks(TableSet tables, ResourceIndex resources)
{
    /// <summary>
    /// Must equal the name of the column parameter in both Picture and Sprite. If they differ, the
    /// attribute has no effect and name stays empty.
    /// </summary>
    private const string Column = "column";
    /// <summary>
    /// Enemies and the bosses of challenge quests share this folder.
    /// </summary>
    private const string EnemyPictures = "Enemy/Illustration";
    private const string ItemThumbnails = "Item/Thumbnail/ItemThumbnail";
    private const string ItemIcons = "Item/Icon/ItemIconAtlas";
    private const string ShopRows = "Art/Shop";

    public void Run()
    {
        CheckPeople();
        CheckPlaces();
        CheckItems();
        CheckEquipment();
        Sprite(tables.Of<SkillMaster.Record>(), row => row.SpriteName, Atlas("Skill/Thumbnail/SkillThumbnail"));
        // The constant is used as it stands, without Atlas, so it has to be the full path that the
        // resource index knows.
        Sprite(tables.Of<ShopMaster.Record>(), row => row.IconName, ShopConstants.ShopIconAtlasLoadPath);
        Sprite(tables.Of<ShopMaster.Record>(), row => row.BgName, ShopRows);
    }

    /// <summary>
    /// Turns Skill/Thumbnail/SkillThumbnail into
    /// Contents/Skill/Thumbnail/SkillThumbnail.spriteatlasv2.
    /// </summary>
    private static string Atlas(string path) => $"Contents/{path}.spriteatlasv2";

    private void CheckPeople()
    {
        var characters = tables.Of<CharacterMaster.Record>();
        Picture(characters, row => row.CharacterId, "Character/Illustration");
        Sprite(characters, row => row.CharacterId, Atlas("Character/Thumbnail/CharacterThumbnail"));

        // The illustration goes by SpriteName but the thumbnail by EnemyId. Two enemies can share
        // one illustration, yet each needs its own thumbnail.
        var enemies = tables.Of<EnemyMaster.Record>();
        Picture(enemies, row => row.SpriteName, EnemyPictures);
        Sprite(enemies, row => row.EnemyId, Atlas("Enemy/Thumbnail/EnemyThumbnail"));

        // The full body is an asset rather than a png, so Picture does not fit. The id names both
        // folder and file, as in 3/3.asset.
        var staff = tables.Of<GuildStaffMaster.Record>().Inspect("GuildStaffId", row =>
            FindMissing($"Contents/GuildStaff/FullBody/{row.GuildStaffId}/{row.GuildStaffId}.asset"));
        Sprite(staff, row => row.GuildStaffId, Atlas("GuildStaff/Thumbnail/GuildStaffThumbnail"));
    }

    private void CheckPlaces()
    {
        Picture(tables.Of<DungeonBackgroundMaster.Record>(), row => row.BgSpriteName, "Dungeon/Background");
        Picture(tables.Of<QuestMaster.Record>(), row => row.QuestId, "Quest/Board");
        Picture(tables.Of<ChallengeQuestMaster.Record>(), row => row.BossSpriteName, EnemyPictures);

        var facilities = tables.Of<FacilityMaster.Record>();
        Sprite(facilities, row => row.FacilityId, Atlas("Facility/Thumbnail/FacilityThumbnail"));
    }

    private void CheckItems()
    {
        var items = tables.Of<ItemMaster.Record>();
        Sprite(items, row => row.SpriteName, Atlas(ItemThumbnails));

        // What can be a price has a small icon as well.
        var payable = items.Where(row => row.ContentType is not (ContentType.Material or ContentType.Blueprint));
        Sprite(payable, row => row.ItemId, Atlas(ItemIcons));

        // The action point thumbnail is looked up by its constant, not through an item row, so the
        // problem carries no line or column and is filed under art/items.
        if (FindMissing(Atlas(ItemThumbnails), ItemConstants.ActionPointId) is { } fault)
        {
            tables.Add(new ContentProblem("art/items", null, null, fault));
        }
    }

    private void CheckEquipment()
    {
        // Each type has its own atlas, and the name of the enumeration member is part of the path
        // twice. Renaming a member therefore moves the place where its thumbnails are sought.
        foreach (var type in TableSet.Every<EquipmentConstants.EquipmentType>())
        {
            var pieces = tables.Of<EquipmentMaster.Record>().Where(row => row.Type == type);
            Sprite(pieces, row => row.EquipmentId, Atlas($"Equipment/Thumbnail/{type}/{type}Thumbnail"));
        }
    }

    /// <summary>
    /// When a caller leaves name out, it receives the source text of the column argument, such as
    /// row =&gt; row.BgSpriteName, and the problem is reported under that. Callers should write the
    /// lambda in place, since a variable would pass on its own name instead.
    /// </summary>
    private void Picture<T>(
        Rows<T> rows, Func<T, object?> column, string folder, [CallerArgumentExpression(Column)] string name = "") =>
        rows.Inspect(name, row => FindMissing($"Contents/{folder}/{column(row)}.png"));

    private void Sprite<T>(
        Rows<T> rows, Func<T, object?> column, string atlas, [CallerArgumentExpression(Column)] string name = "") =>
        rows.Inspect(name, row => FindMissing(atlas, column(row)));

    private string? FindMissing(string path) => resources.Exists(path) ? null : $"There is no picture {path}.";

    /// <summary>
    /// Ids and names both arrive as object and are turned into text here, so an EnemyId of 12 looks
    /// for the sprite '12'. A null becomes empty text.
    /// </summary>
    private string? FindMissing(string atlas, object? sprite) =>
        resources.HasSprite(atlas, $"{sprite}") ? null : $"There is no sprite '{sprite}' in {atlas}.";
}
