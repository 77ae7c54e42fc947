/*
 * Checks that music and sound effects have rows for the ids in the code and files for their paths,
 * and that dungeons and skills refer to existing ones. Run checks music before effects, each
 * followed by the table that uses it.
 */
using Constants;
using Orbelin.Client.Master;
using Packer.Packing;

namespace Packer.Tables.Checks;

internal sealed class SoundChecks(TableSet tables, ResourceIndex resources)
{
    public void Run()
    {
        var music = tables.Of<BgmMaster.Record>()
            .Covers(row => row.BgmId, IdsIn(typeof(Sounds.BgmIds)), "music")
            .Inspect("ResourcePath", row => FindMissing(row.ResourcePath))
            .Unique(row => row.ResourcePath, row => row.ResourcePath);
        music.Where(row => row.Selection).Exist("The guild hall needs music with Selection.");
        // The negated test keeps rows whose floor range includes the first floor, and an empty
        // bound counts as open. Covers then reports each dungeon left without such a row.
        tables.Of<DungeonBgmMaster.Record>()
            .RefersTo(row => row.DungeonId, tables.Dungeons)
            .RefersTo(row => row.BgmId, music.Ids(row => row.BgmId, "music"))
            .NotBelow(row => row.MaxFloor, row => row.MinFloor)
            .Where(row => !(row.MinFloor > ExploreConstants.FirstFloor || row.MaxFloor < ExploreConstants.FirstFloor))
            .Covers(row => row.DungeonId, tables.Dungeons.All, "the first floor of dungeon");

        var effects = tables.Of<SeMaster.Record>()
            .Covers(row => row.SeId, IdsIn(typeof(Sounds.SeIds)), "sound")
            .Inspect("ResourcePath", row => FindMissing(row.ResourcePath));
        tables.Of<SkillSeMaster.Record>()
            .RefersTo(row => row.SkillId, tables.Skills)
            .RefersTo(row => row.SeId, effects.Ids(row => row.SeId, "sound"));
    }

    /// <summary>
    /// GetValue(null) reads static fields and constants; OfType skips values that are not uint.
    /// </summary>
    private static IEnumerable<uint> IdsIn(Type constants) =>
        constants.GetFields().Select(field => field.GetValue(null)).OfType<uint>();

    private string? FindMissing(string? path) => resources.Exists(path ?? "") ? null : $"There is no sound '{path}'.";
}
