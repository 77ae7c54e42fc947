namespace Modules.UI;

/// <summary>Fades an alpha, which its owner applies. A new fade ends the running one where it stands.</summary>
public sealed class FadeGraphic
{
    private readonly Func<float> getAlpha;
    private bool ignoreTimeScale;
    private readonly float duration;
    private float fadeAlpha;
    private RethrowingSubject<float>? onChangeAlpha;
    private RethrowingSubject<bool>? onChangeActive;
    private int latestFade;

    /// <param name="duration">The seconds of a whole fade; one that starts half-way takes half.</param>
    /// <param name="getAlpha">Reads the alpha from which a fade starts.</param>
    /// <param name="ignoreTimeScale">Whether it runs on unscaled time.</param>
    public FadeGraphic(float duration, Func<float> getAlpha, bool ignoreTimeScale)
    {
        this.getAlpha = getAlpha ?? throw new ArgumentException("Callback getAlpha is null");
        this.duration = duration;
        this.ignoreTimeScale = ignoreTimeScale;
        fadeAlpha = getAlpha();
    }

    public float Alpha => fadeAlpha;

    /// <summary>A subscriber that fails ends the fade, whose task then fails with its exception.</summary>
    public IRethrowingStream<float> OnChangeAlphaAsObservable() => onChangeAlpha ??= new();

    /// <summary>Whether the graphic should be visible. A subscriber that fails ends the fade likewise.</summary>
    public IRethrowingStream<bool> OnChangeActiveAsObservable() => onChangeActive ??= new();

    public void SetIgnoreTimeScale(bool ignore) => ignoreTimeScale = ignore;

    /// <summary>To opaque.</summary>
    public Task FadeIn() => FadeTo(1);

    public Task FadeOut() => FadeTo(0);

    private async Task FadeTo(float goal)
    {
        var fade = ++latestFade;
        onChangeActive?.OnNext(true);
        fadeAlpha = getAlpha();
        while (goal > 0 ? fadeAlpha < 1 : fadeAlpha > 0)
        {
            var step = (ignoreTimeScale ? Time.UnscaledDelta : Time.Delta) / duration;
            SetFadeAlpha(goal > 0 ? fadeAlpha + step : fadeAlpha - step);
            await Frame.Next();
            if (fade != latestFade)
            {
                return;
            }
        }

        SetFadeAlpha(goal);
    }

    private void SetFadeAlpha(float alpha)
    {
        fadeAlpha = Math.Clamp(alpha, 0, 1);
        onChangeAlpha?.OnNext(fadeAlpha);
        onChangeActive?.OnNext(fadeAlpha > 0);
    }
}
