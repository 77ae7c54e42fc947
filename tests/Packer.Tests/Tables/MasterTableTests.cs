/*
 * Builds a Tips record through its constructor by reflection, fills the game's table with it and
 * finds it by id; a repeated id must be refused.
 */
using Orbelin.Client.Master;
using Packer.Tables;

namespace Packer.Tests.Tables;

public class MasterTableTests
{
    [Fact]
    public void A_table_is_filled_and_checked_without_a_running_game()
    {
        var table = MasterTable.All.Single(table => table.Name == "Tips");
        var tip = table.RecordConstructor.Invoke([5u, "Tips-First"]);

        table.Fill([tip]);

        Assert.Equal("Tips-First", TipsMaster.GetRecordById(5)?.Text);
        Assert.Throws<InvalidDataException>(() => table.Fill([tip, tip]));
    }
}
