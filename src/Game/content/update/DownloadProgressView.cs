using System.Globalization;

namespace Orbelin.Client.Module.Download;

/// <summary>Shows the progress of the content update on a gauge, and as a percentage.</summary>
public sealed class DownloadProgressView(UISlider slider, UIText progress) : Component
{
    /// <summary>Its one placeholder gets a number from 0 to 100. The title sets it before the first progress.</summary>
    public string ProgressTextFormat { get; set; } = null!;

    public void UpdateProgress(float value)
    {
        var share = Math.Clamp(value, 0, 1);
        progress.text = string.Format(CultureInfo.CurrentCulture, ProgressTextFormat, share * 100);
        slider.value = share;
    }
}
