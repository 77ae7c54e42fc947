/*
 * Plays the request for an app review through a running test game, from the window that asks to
 * the reward and the wait before it asks again. Start decides whether the host knows a store page,
 * Request asks through the manager, and the tests then read the open window, the crystals and the
 * opened addresses. Later requests depend on what earlier ones left in the player's data, so the
 * order within a test matters.
 */
using Constants;
using Engine.Testing;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.AppReview;
using Services;

namespace Game.Tests.Features;

public sealed class AppReviewManagerTests
{
    private const string Link = "https://example.org/orbelin/reviews";

    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    [Fact]
    public void A_review_opens_the_store_page_and_pays_once_and_is_never_asked_for_again()
    {
        using var game = Start(Link);
        var before = Crystals;

        Request(game);
        // A click beside the window must not close it, or the review button pressed next would be
        // gone.
        game.ClickOutside();
        game.Click(TextData.Window.AppReviewWindow_ReviewButton);

        Assert.Equal([Link], game.Host.OpenedUrls);
        Assert.Equal(before + RewardConstants.AppReviewCrystal, Crystals);
        // The second request comes after a restart, so the refusal has to rest on stored data and
        // not on memory.
        game.Restart();
        Request(game);
        Assert.Null(game.TopWindow);
        Assert.Equal(before + RewardConstants.AppReviewCrystal, Crystals);
    }

    [Fact]
    public void Without_a_store_page_no_review_is_asked_for_and_nothing_is_stamped()
    {
        using var game = Start(link: null);
        var before = Crystals;

        Request(game);

        Assert.Null(game.TopWindow);
        Assert.Equal(before, Crystals);
        Assert.Null(UserModel.Instance.AppReviewRequestAt);
        Assert.Empty(game.Host.OpenedUrls);
    }

    [Fact]
    public void Not_now_asks_again_in_two_weeks()
    {
        using var game = Start(Link);
        Request(game);

        game.Click(TextData.Window.AppReviewWindow_NextTimeButton);

        Assert.Empty(game.Host.OpenedUrls);
        AssertAskedAgainAfterTwoWeeks(game);
    }

    /// <summary>
    /// A null link registers no StoreLink at all, which is how a build without a store page is
    /// played.
    /// </summary>
    private static TestGame Start(string? link) => TestGame.Start(
        Players.AfterTutorial,
        new() { Host = new TestHostOptions { Services = link is null ? [] : [new StoreLink(link)] } });

    private static void Request(TestGame game) =>
        game.Do(() => AppReviewManager.Instance!.RequestAppReview().Forget());

    /// <summary>
    /// Tries both sides of the limit: one minute short of 14 days nothing opens, and two minutes
    /// later, at 14 days and one minute, the window is back.
    /// </summary>
    private static void AssertAskedAgainAfterTwoWeeks(TestGame game)
    {
        game.Do(() => game.Host.Suspend(TimeSpan.FromDays(14) - TimeSpan.FromMinutes(1)));
        Request(game);
        Assert.Null(game.TopWindow);

        game.Do(() => game.Host.Suspend(TimeSpan.FromMinutes(2)));
        Request(game);
        game.Window<AppReviewReqestWindow>();
    }
}
