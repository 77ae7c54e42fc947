/*
 * Checks when a cell of the patrol reward grid shows an amount, by filling a single cell on a bare
 * canvas and reading its labels.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Feature.LeaveReward;

namespace Game.Tests.Features;

public sealed class LeaveRewardCellTests
{
    [Theory]
    [InlineData(ContentType.Crystal, 250u, new[] { "×250" })]
    [InlineData(ContentType.Crystal, 1u, new string[0])]
    [InlineData(ContentType.Character, 250u, new string[0])]
    [InlineData(ContentType.Weapon, 250u, new string[0])]
    public void Only_an_item_shows_its_amount_and_only_when_more_than_one_came(
        ContentType contentType, uint amount, string[] amounts)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var cell = LeaveRewardGridElementView.Template.Create(Skin.Canvas(new EngineObject()));
        // The id must belong to the content type, so characters and weapons take the first record
        // of their own master table.
        var contentId = contentType switch
        {
            ContentType.Character => CharacterMaster.GetAllRecords().First().CharacterId,
            ContentType.Weapon => EquipmentMaster.GetAllRecords().First().EquipmentId,
            _ => ItemConstants.CrystalId,
        };

        game.Host.Await(cell.UpdateContents(new LeaveRewardListData(contentType, contentId, amount)));

        // Only labels starting with × count as amounts, so an empty expected array means that no
        // amount is shown, whatever other text the cell has.
        var texts = game.FindAll<Label>(cell).Select(label => label.VisibleText);
        Assert.Equal(amounts, texts.Where(text => text.StartsWith('×')));
    }
}
