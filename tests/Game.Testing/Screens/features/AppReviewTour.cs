using Extensions;
using Orbelin.Client.Feature.AppReview;

namespace Game.Testing.Screens;

public sealed class AppReviewTour : Tour
{
    protected override void Walk()
    {
        Game.Do(() => AppReviewManager.Required.RequestAppReview().Forget());
        Show<AppReviewReqestWindow>();
    }
}
