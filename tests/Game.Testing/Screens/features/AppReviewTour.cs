using Extensions;
using Modules.StorePage;
using Orbelin.Client.Feature.AppReview;

namespace Game.Testing.Screens;

public sealed class AppReviewTour : Tour
{
    protected override void Walk()
    {
        // Only a game with a page to review it on asks for a review.
        Game.Do(() => StorePage.StorePageUrl = "https://example.org/orbelin/reviews");
        Game.Do(() => AppReviewManager.Instance!.RequestAppReview().Forget());
        Show<AppReviewReqestWindow>();
    }
}
