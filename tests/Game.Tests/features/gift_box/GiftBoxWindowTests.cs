/*
 * Checks the gift box from the operator's sending of a gift to its receipt, the rows that list it
 * and the news dialog. Send delivers a gift through the server and restarts the game, after which
 * a test opens a new window and reads or clicks it. Balances and views are read live, so values to
 * compare with must be taken after sending and before receiving. One test works without a gift and
 * opens a window whose object is already destroyed.
 */
using Backend;
using Constants;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.GiftBox;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Game.Tests.Features;

public sealed class GiftBoxWindowTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private static ulong Gold => UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId);

    private IReadOnlyList<GiftBoxScrollItemView> Rows => game.FindAll<GiftBoxScrollItemView>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gift_from_the_operator_is_received_once_and_then_gone_for_good()
    {
        Send(new Gift("Welcome", Coins(300)));
        // Read after Send, since that restarts the game, and before the claim, so the difference
        // is the gift alone.
        var before = Gold;
        game.Open(GiftBoxWindow.Template.Create());
        Assert.False(game.Shows(TextData.Home.GiftBoxWindow_EmptyMessage));

        game.Click(TextData.Home.GiftBoxWindow_ReceiveButton);
        Assert.True(game.Shows(TextData.Home.GiftReceiveWindow_Message, "Welcome"));
        // The row must be gone and the empty message shown while the news dialog is still open,
        // not only after it is closed.
        Assert.Empty(Rows);
        Assert.True(game.Shows(TextData.Home.GiftBoxWindow_EmptyMessage));
        game.Click(TextData.Common.Close);
        Assert.Equal(before + 300, Gold);

        // A second start must neither bring the gift back nor pay it again.
        game.Restart();
        game.Open(GiftBoxWindow.Template.Create());
        Assert.Empty(Rows);
        Assert.Equal(before + 300, Gold);
    }

    [Theory]
    [InlineData(Language.Japanese, "「Welcome」")]
    [InlineData(Language.English, "“Welcome”")]
    [InlineData(Language.Korean, "'Welcome'")]
    [InlineData(Language.TraditionalChinese, "「Welcome」")]
    [InlineData(Language.SimplifiedChinese, "“Welcome”")]
    [InlineData(Language.Spanish, "«Welcome»")]
    public void The_news_of_a_received_gift_quotes_its_title_as_a_name(Language language, string quoted)
    {
        // The language is chosen before Send restarts the game, so the expected quotation marks
        // also depend on the choice lasting through that restart.
        game.Do(() => LangageManager.Instance.SetLanguage(language));
        Send(new Gift("Welcome", Coins(300)));
        game.Open(GiftBoxWindow.Template.Create());

        game.Click(TextData.Home.GiftBoxWindow_ReceiveButton);

        Assert.Contains(quoted, game.Window<CommonDialog>().content);
    }

    [Fact]
    public void A_row_shows_each_content_once_with_its_amounts_added_and_its_dates_only_when_known()
    {
        // Gold and crystals are interleaved so that merging cannot rely on neighbours: 10 + 5 + 1
        // + 7 gives ×23 and 2 + 1 gives ×3, in order of first appearance.
        Send(new Gift("Lasting", Coins(10), Coins(5), Crystals(2), Coins(1), Crystals(1), Coins(7)));
        Send(new Gift("Fleeting", Coins(4)) { Lifetime = TimeSpan.FromDays(3) });
        game.Open(GiftBoxWindow.Template.Create());

        // The rows are told apart by their limit: only the gift sent with a Lifetime has one.
        // Without it a row shows the sending date alone, and the limit's label must vanish with
        // its date.
        var lasting = Rows.Single(row => row.Content!.GiftBoxData.ReceiveLimit is null);
        Assert.Equal(["×23", "×3"], Amounts(lasting));
        Assert.Single(Dates(lasting));
        Assert.Equal([true, false], DateLabels(lasting));
        var fleeting = Rows.Single(row => row.Content!.GiftBoxData.ReceiveLimit is not null);
        Assert.Equal(["×4"], Amounts(fleeting));
        Assert.Equal(2, Dates(fleeting).Count);
        Assert.Equal([true, true], DateLabels(fleeting));
    }

    [Fact]
    public void A_box_gone_before_it_is_opened_stays_shut_and_the_opening_fails_nothing()
    {
        game.Host.Enter();
        // Hidden, as the popup manager leaves a window that it is about to open.
        var window = GiftBoxWindow.Template.Create().Inactive();
        var opened = 0;
        window.OnOpenAsObservable().Subscribe(_ => opened++);
        // Destroyed at once, not at the end of the frame, so the object is already gone when Open
        // is called.
        window.Owner.DestroyImmediate();

        game.Host.Await(window.Open(blockInput: true));

        // Awaiting Open must finish without throwing, raise no open event, leave the object
        // inactive and release the input block that was asked for.
        Assert.Equal((0, false, false), (opened, window.Owner.ActiveSelf, BlockInputManager.Instance.IsBlocking));
    }

    private static GiftContent Coins(int amount) => new(GiftContentType.Gold, ItemConstants.GoldId, amount);

    private static GiftContent Crystals(int amount) => new(GiftContentType.Crystal, ItemConstants.CrystalId, amount);

    /// <summary>
    /// The restart comes after the sending so that the game loads the gift from the server; windows
    /// and rows found earlier belong to the previous run.
    /// </summary>
    private void Send(Gift gift)
    {
        game.Server.Operator.SendGift(UserModel.Instance.UserCode!, gift);
        game.Restart();
    }

    /// <summary>
    /// Expects exactly one text in each thumbnail, the amount; Single throws on none or several.
    /// </summary>
    private List<string> Amounts(GiftBoxScrollItemView row) =>
        [.. game.FindAll<ThumbnailView>(row).Select(thumbnail => game.FindAll<UIText>(thumbnail).Single().text)];

    /// <summary>Whether the row names its sending date and its limit: a label goes with its date.</summary>
    private List<bool> DateLabels(GiftBoxScrollItemView row)
    {
        var texts = game.FindAll<UIText>(row).Select(each => each.text).ToList();
        return [.. new Enum[] { TextData.Home.GiftBoxWindow_SentLabel, TextData.Home.GiftBoxWindow_LimitLabel }
            .Select(key => texts.Contains(game.Text(key)))];
    }

    /// <summary>
    /// Recognises a date by its slash, so gift titles used with it must not contain one.
    /// </summary>
    private List<string> Dates(GiftBoxScrollItemView row) =>
        [.. game.FindAll<UIText>(row).Select(each => each.text).Where(text => text.Contains('/'))];
}
