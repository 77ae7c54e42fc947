using Extensions;
using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// Lies over the scene and its popups and takes every tap, so that only the focused controls, lifted above it, can be
/// used. While anything is focused the screen darkens.
/// </summary>
public sealed partial class TutorialObject : Component
{
    private const float FadeSeconds = 0.2f;

    private Canvas canvas = null!;
    private CanvasGroup focusObject = null!;
    private UIButton screenButton = null!;
    private EngineObject rootObject = null!;
    private Tween? fadeTweener;
    private bool initialized;

    public Canvas Canvas => canvas;

    /// <summary>Its taps move the talks on.</summary>
    public UIButton ScreenButton => screenButton;

    /// <summary>Where the cursor and the talk views go.</summary>
    public EngineObject RootObject => rootObject;

    public void Initialize()
    {
        if (!initialized)
        {
            WatchFocus().Forget(this);
            initialized = true;
        }
    }

    private async Task WatchFocus()
    {
        var token = DestroyToken;
        var focus = FocusManager.Instance;
        focusObject.Owner.SetActive(false);
        focusObject.Alpha = 0;
        var shown = focus.HasFocus;
        while (!token.IsCancellationRequested)
        {
            var hasFocus = focus.HasFocus;
            focusObject.Owner.SetActive(hasFocus);
            if (hasFocus != shown)
            {
                fadeTweener?.Kill();
                fadeTweener = focusObject.FadeTo(hasFocus ? 1 : 0, FadeSeconds);
            }

            shown = hasFocus;
            await Frame.Next(token);
        }
    }
}
