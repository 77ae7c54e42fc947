/*
 * Holds the title back behind a page until its button is pressed. Setup attaches the handler once
 * and activates the page; Wait then raises a flag and checks it frame by frame until
 * OnNextButtonClick lowers it, and hides the page between two fades.
 */
using Extensions;
using Orbelin.Client.Module.LoadingScreen;

namespace Orbelin.Client.Scene.Title;

/// <summary>A page that explains the system's tracking prompt, on the platforms that have one.</summary>
public sealed partial class AppTrackingTransparencyView : Component
{
    private UIButton nextButton = null!;
    private bool waitNextButton;
    private bool initialized;

    public void Initialize()
    {
        if (!initialized)
        {
            nextButton.OnClick(OnNextButtonClick);
            Transform.FillRect();
            initialized = true;
        }
    }

    public void Setup()
    {
        Initialize();
        Owner.SetActive(true);
    }

    /// <summary>Completes when the page has been dismissed.</summary>
    public async Task Wait()
    {
        var loadingScreen = LoadingScreen.Instance!;
        // Raised here and not in Setup, so a press that came before Wait does not count.
        waitNextButton = true;
        await Frame.While(() => waitNextButton);
        await loadingScreen.FadeOut();
        Owner.SetActive(false);
        await loadingScreen.FadeIn();
    }

    public void OnNextButtonClick()
    {
        Debug.LogWarning("The native tracking dialog was requested on a platform other than iOS.");
        waitNextButton = false;
    }
}
