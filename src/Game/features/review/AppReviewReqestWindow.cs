using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.AppReview;

/// <summary>Asks for a review. Only its two buttons close it.</summary>
public sealed partial class AppReviewReqestWindow : SetUpOnceWindow
{
    private UIButton reviewButton = null!;
    private UIButton closeButton = null!;

    /// <summary>Whether the player agreed to write a review.</summary>
    public bool Result { get; private set; }

    protected override void Initialize()
    {
        reviewButton.OnClick(() =>
        {
            Result = true;
            return Close(blockInput: true);
        });
        closeButton.OnClick(() => Close(blockInput: true));
    }
}
