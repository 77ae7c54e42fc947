/*
 * Runs all the table checks over one shared TableSet and reports their findings together. Each
 * check adds to the set's problem list instead of stopping at the first fault, so a single run
 * shows everything that is wrong.
 */
using Packer.Packing;
using Packer.Tables.Reading;
using Packer.Texts;

namespace Packer.Tables.Checks;

/// <summary>Everything that the game takes for granted about its tables.</summary>
internal static class TableChecks
{
    /// <exception cref="ContentException">Lists every breach.</exception>
    public static void Run(IReadOnlyList<TableFile> files, TextLibrary texts, ResourceIndex resources)
    {
        var tables = new TableSet(files);
        NoneChecks.Run(tables);
        new ContentChecks(tables).Run();
        new ItemChecks(tables).Run();
        new CharacterChecks(tables).Run();
        new SkillChecks(tables).Run();
        new EquipmentChecks(tables).Run();
        new AbilityChecks(tables).Run();
        new CraftChecks(tables).Run();
        new EnemyChecks(tables).Run();
        new DungeonChecks(tables).Run();
        new QuestChecks(tables).Run();
        new GachaChecks(tables).Run();
        new ShopChecks(tables).Run();
        new MissionChecks(tables).Run();
        new CitadelChecks(tables).Run();
        new OfferChecks(tables).Run();
        new TutorialChecks(tables).Run();
        new TextChecks(tables, texts).Run();
        new SoundChecks(tables, resources).Run();
        new PictureChecks(tables, resources).Run();
        // Has to stay last: problems added after this call would go unreported. A new check
        // belongs above it and must use the same TableSet.
        ContentException.ThrowIfAny(tables.Problems);
    }
}
