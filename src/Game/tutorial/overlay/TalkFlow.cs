using Extensions;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// Shows texts one after another on a panel: each tap on the overlay brings the next, and the tap after the last ends
/// the talk with the panel still shown.
/// </summary>
internal sealed class TalkFlow(Component view, CanvasGroup panel, UIText label)
{
    private const float FadeSeconds = 0.2f;

    private bool reqestNext;

    /// <summary>Listens to the overlay above the view, for as long as the overlay's button lives.</summary>
    public TutorialObject Listen()
    {
        var overlay = view.GetComponentInParent<TutorialObject>()!;
        overlay.ScreenButton.OnClickAsObservable().Subscribe(_ => reqestNext = true).AddTo(overlay.ScreenButton);
        return overlay;
    }

    /// <param name="onLastShown">Runs once the last text has faded in, before the tap that ends the talk.</param>
    public async Task Talk(IReadOnlyList<string?>? messages, CancellationToken cancelToken, Action? onLastShown = null)
    {
        if (messages is not { Count: > 0 })
        {
            panel.Owner.SetActive(false);
            return;
        }

        panel.Owner.SetActive(true);
        label.text = messages[0];
        // The first text fades in whole even when the talk is called off meanwhile; the token is seen after it.
        await Fade(1, CancellationToken.None);
        foreach (var message in messages.Skip(1))
        {
            if (string.IsNullOrEmpty(message))
            {
                continue;
            }

            if (!view.Owner.ActiveInHierarchy)
            {
                return;
            }

            if (!await WaitTap(cancelToken))
            {
                panel.Owner.SetActive(false);
                return;
            }

            // Called off on the way out, the text stays as it was and the talk ends.
            await Fade(0, cancelToken);
            if (cancelToken.IsCancellationRequested)
            {
                return;
            }

            label.text = message;
            await Fade(1, cancelToken);
            if (cancelToken.IsCancellationRequested)
            {
                return;
            }
        }

        onLastShown?.Invoke();
        await WaitTap(cancelToken);
    }

    /// <summary>Shows one text at once and waits for no tap: a line that goes with what the cursor points at.</summary>
    public void Show(string message)
    {
        panel.Owner.SetActive(true);
        label.text = message;
        panel.Alpha = 1;
    }

    private async Task<bool> WaitTap(CancellationToken cancelToken)
    {
        reqestNext = false;
        try
        {
            await Frame.Until(() => reqestNext, cancelToken);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async Task Fade(float alpha, CancellationToken cancelToken)
    {
        try
        {
            await panel.FadeTo(alpha, FadeSeconds).WithEase(Ease.OutQuint).LinkedTo(view).WaitAsync(cancelToken);
        }
        catch (OperationCanceledException)
        {
            // The talk sees the token itself.
        }
    }
}
