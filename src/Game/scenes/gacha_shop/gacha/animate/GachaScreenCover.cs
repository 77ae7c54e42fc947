/*
 * Drives the alpha of one dark image through a FadeGraphic, and keeps the whole cover inactive
 * between fades. Initialize comes first, as it creates the fade that FadeIn and FadeOut await.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A dark cover that hides the scene's changes of page behind a short fade.</summary>
public sealed partial class GachaScreenCover : Component
{
    private const float FadeSeconds = 0.3f;

    private UIImage screenCover = null!;
    private FadeGraphic screenCoverFade = null!;

    public void Initialize()
    {
        screenCoverFade = new FadeGraphic(FadeSeconds, () => screenCover.alpha, ignoreTimeScale: false);
        screenCoverFade.OnChangeAlphaAsObservable().Subscribe(alpha => screenCover.alpha = alpha).AddTo(this);
        screenCoverFade.OnChangeActiveAsObservable().Subscribe(screenCover.Owner.SetActive).AddTo(this);
        Owner.SetActive(false);
    }

    /// <summary>To opaque.</summary>
    public async Task FadeIn()
    {
        // Activated before the fade and, in FadeOut, deactivated only after it, so the image is
        // present throughout both.
        Owner.SetActive(true);
        await screenCoverFade.FadeIn();
    }

    public async Task FadeOut()
    {
        await screenCoverFade.FadeOut();
        Owner.SetActive(false);
    }
}
