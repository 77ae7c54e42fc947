/*
 * Opens the dialogs of UserContentsManager in a running game and answers them as a player would.
 * Each dialog method returns a task that ends when its window is closed, so a test keeps the task,
 * lets the window settle, clicks and only then awaits it.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;

namespace Game.Tests.Model;

public sealed class SpendingDialogTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private static UserContentsManager Contents => UserContentsManager.Instance;

    private static string? GoldName => ContentType.Gold.GetName(ItemConstants.GoldId);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TextData.Common.Yes, true)]
    [InlineData(TextData.Common.No, false)]
    public void The_confirmation_names_the_price_and_tells_the_answer(TextData.Common button, bool accepted)
    {
        var answer = Contents.ConfirmConsume("Build it?", ContentType.Gold, ItemConstants.GoldId, 1200);
        game.Settle();
        // The price is shown with a thousands separator, 1200 as 1,200.
        Assert.True(game.Shows($"Build it?\n\nCost: 1,200 {GoldName}"));

        game.Click(button);

        Assert.Equal(accepted, game.Host.Await(answer));
    }

    [Fact]
    public void The_shortage_notice_names_the_item_and_is_refused_for_materials()
    {
        var notice = Contents.OpenNotEnoughDialog(ContentType.Gold, ItemConstants.GoldId);
        game.Settle();
        Assert.True(game.Shows(TextData.Common.NotEnoughMessage, GoldName));
        game.Click(TextData.Common.Close);
        game.Host.Await(notice);

        Assert.Throws<NotImplementedException>(
            () => game.Host.Await(Contents.OpenNotEnoughDialog(ContentType.Material, 1)));
        // The refusal for materials must come before a window opens, or one would be left on top.
        Assert.Null(game.TopWindow);
    }
}
