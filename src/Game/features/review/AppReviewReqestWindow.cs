using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.AppReview;

/// <summary>Asks for a review. Only its two buttons close it.</summary>
public sealed partial class AppReviewReqestWindow : WindowBase
{
    private UIButton reviewButton = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    /// <summary>Whether the player agreed to write a review.</summary>
    public bool Result { get; private set; }

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        reviewButton.OnClick(() =>
        {
            Result = true;
            return Close(blockInput: true);
        });
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}
