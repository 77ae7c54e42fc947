using Modules.TextData;

namespace Orbelin.Client.AdMob;

/// <summary>Covers the whole window for a few seconds, plainly as a stand-in, and may be left early.</summary>
internal sealed partial class StandInAdNotice : Component
{
    public const int Seconds = 5;

    private UIButton leaveButton = null!;
    private UIText countdownText = null!;
    private UISlider gauge = null!;

    /// <returns>Whether it ran to the end.</returns>
    public async Task<bool> Run()
    {
        var left = new TaskCompletionSource();
        leaveButton.OnClick(() => left.TrySetResult());

        // The game's input is held while the notice runs, so the notice takes the back key itself, as its button.
        using var backKey = Frame.Every(FramePhase.Update, () =>
        {
            if (Input.WasKeyPressed(Key.Escape))
            {
                left.TrySetResult();
            }
        });
        for (var remaining = Seconds; remaining > 0; remaining--)
        {
            countdownText.text = TextData.Format(TextData.Home.AdsStandIn_Countdown, remaining);
            gauge.value = (float)(Seconds - remaining) / Seconds;
            if (await Task.WhenAny(Frame.DelayUnscaled(1), left.Task) == left.Task)
            {
                return false;
            }
        }

        return true;
    }
}
