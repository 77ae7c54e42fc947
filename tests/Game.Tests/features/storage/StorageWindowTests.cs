using Constants;
using Game.Testing;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.Storage;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Game.Tests.Features;

public sealed class StorageWindowTests : IDisposable
{
    private const uint Material = 510001;

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private StorageGridElementView[] Cells => [.. game.FindAll<StorageGridElementView>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Items_are_listed_by_kind_and_one_that_is_sold_out_leaves_the_shelf()
    {
        var contents = UserContentsManager.Instance;
        contents.Add(ContentType.Material, Material, 3);
        contents.Add(ContentType.Consumable, ItemConstants.SkillLevelupItemId, 1);
        contents.Add(ContentType.Ticket, 400001, 1);
        var gold = UserResourceModel.Instance.Gold;
        game.Open(StorageWindow.Template.Create());
        Assert.Equal([400001, ItemConstants.SkillLevelupItemId, Material], ListedIds());

        game.Click(Cells[^1]);
        game.Click(TextData.Common.Sell);
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.Sell);
        game.Click(TextData.Common.Yes);

        game.Host.StepUntil(() => game.TopWindow is StorageWindow);
        Assert.Equal([400001, ItemConstants.SkillLevelupItemId], ListedIds());
        Assert.Equal(gold + (3 * ItemMaster.GetRecordByItemId(Material)!.SellPrice), UserResourceModel.Instance.Gold);
    }

    [Fact]
    public void An_empty_tab_says_so_and_a_blueprint_cannot_be_sold()
    {
        var notice = game.Text(
            TextData.Window.StorageWindow_EmptyMessageFormat,
            game.Text(TextData.Window.StorageWindow_Tab_Item));
        game.Open(StorageWindow.Template.Create());
        Assert.True(game.Shows(notice));

        game.Click(TextData.Window.StorageWindow_Tab_Blueprint);
        game.Click(Assert.Single(Cells));

        Assert.IsNotType<StorageWindow>(game.TopWindow);
        Assert.False(game.Shows(notice) || game.Shows(TextData.Common.Sell));
    }

    private uint[] ListedIds() => [.. Cells.Select(cell => cell.Content!.UserItemData!.ContentId)];
}
