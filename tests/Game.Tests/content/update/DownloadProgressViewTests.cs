/*
 * Checks that one progress value drives both the slider and the label, clamped to the range 0 to 1
 * first.
 */
using Orbelin.Client;
using Orbelin.Client.Module.Download;

namespace Game.Tests.Content;

public sealed class DownloadProgressViewTests
{
    [Theory]
    [InlineData(-0.5f, "0%", 0)]
    [InlineData(0.5f, "50%", 0.5f)]
    [InlineData(1.7f, "100%", 1)]
    public void The_value_is_clamped_and_shown_as_a_percentage(float value, string text, float filled)
    {
        using var host = new TestHost();
        var (slider, label) = (new UISlider().With(new Slider()), new UIText().With(new Label()));
        // The format receives the clamped value times a hundred, so 0.5 reads "50%" while the
        // slider stays at 0.5.
        var view = new DownloadProgressView(slider, label) { ProgressTextFormat = "{0:F0}%" };

        view.UpdateProgress(value);

        Assert.Equal((text, filled), (label.text, slider.value));
    }
}
