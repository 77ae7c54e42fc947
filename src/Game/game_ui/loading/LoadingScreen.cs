using Extensions;
using Modules.UI;

namespace Orbelin.Client.Module.LoadingScreen;

/// <summary>The cover that hides every scene change. The loading icon shows while it is opaque.</summary>
public sealed partial class LoadingScreen : SingletonComponent<LoadingScreen>
{
    private CanvasGroup canvasGroup = null!;
    private Image fadeImage = null!;
    private float fadeDuration = 0.25f;
    private FadeGraphic fadeGraphic = null!;
    private Color? fadeColor;
    private bool isShowingIcon;

    public bool ShowLoading { get; set; }

    public void Initialize()
    {
        canvasGroup.Alpha = 0;
        fadeGraphic = new FadeGraphic(fadeDuration, () => canvasGroup.Alpha, ignoreTimeScale: false);
        fadeGraphic.OnChangeActiveAsObservable().Subscribe(canvasGroup.Owner.SetActive).AddTo(this);
        fadeGraphic.OnChangeAlphaAsObservable().Subscribe(alpha => canvasGroup.Alpha = alpha).AddTo(this);
        // Looked at after the waits in which the fader moves the alpha, so that the icon follows in the same frame.
        Observable.EveryValueChanged(fadeGraphic, fader => fader.Alpha, Frame.Provider(FramePhase.LateUpdate))
            .Subscribe(ShowLoadingIcon)
            .AddTo(this);
        ShowLoading = false;
        SetFadeColor(Color.White, immediate: true);
    }

    /// <summary>The cover is always opaque, and black without a colour.</summary>
    public void SetFadeColor(Color? color, bool immediate)
    {
        fadeColor = color;
        if (immediate)
        {
            fadeImage.Color = (color ?? Color.Black).WithAlpha(1);
        }
    }

    /// <summary>Covers the screen.</summary>
    public Task FadeOut()
    {
        canvasGroup.Owner.SetActive(true);
        return fadeGraphic.FadeIn();
    }

    /// <summary>Reveals the screen.</summary>
    public Task FadeIn() => fadeGraphic.FadeOut();

    // The cover holds one request at most: a reveal that is interrupted must not leave a second one open for good.
    private void ShowLoadingIcon(float fadeAlpha)
    {
        if (fadeAlpha == 1 && !isShowingIcon)
        {
            isShowingIcon = true;
            LoadingIconManager.Instance!.Show();
        }
        else if (fadeAlpha == 0 && isShowingIcon)
        {
            isShowingIcon = false;
            LoadingIconManager.Instance!.Hide();
        }
    }
}
