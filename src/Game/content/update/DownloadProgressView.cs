using System.Globalization;

namespace Orbelin.Client.Module.Download;

/// <summary>Shows the progress of the content update on a gauge, and as a percentage.</summary>
public sealed class DownloadProgressView(UISlider slider, UIText progress) : Component
{
    /// <summary>Its one placeholder gets a number from 0 to 100. Empty, and so no text, until it is set.</summary>
    public string ProgressTextFormat { get; set; } = "";

    public void UpdateProgress(float value)
    {
        var share = Math.Clamp(value, 0, 1);
        progress.text = string.Format(CultureInfo.InvariantCulture, ProgressTextFormat, share * 100);
        slider.value = share;
    }
}
