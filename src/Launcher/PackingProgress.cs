using System.Globalization;
using Constants;
using Engine;
using Modules.TextData;
using Orbelin.Client;
using Packer;
using Packer.Csv;
using SkiaSharp;

namespace Launcher;

/// <summary>The window's picture while the content is packed, in the player's language if its texts can be read.
/// </summary>
internal sealed class PackingProgress
{
    private const string TextsFile = "Title";
    private const string HeadingKey = "LoadProgressFormat";
    private const string NeutralHeading = "{0:F0} %";

    private readonly CultureInfo culture;
    private readonly TextLanguage textLanguage;
    private readonly NumberCulture numbers;
    private readonly string headingFormat;
    private volatile PackProgress? latest;

    public PackingProgress(string contentFolder, CultureInfo culture)
    {
        this.culture = culture;
        var texts = new CheckoutTexts(contentFolder, culture);
        textLanguage = texts.TextLanguage;
        numbers = NumberCulture.Of(LangageManager.Of(culture));
        headingFormat = texts.Find(TextsFile, HeadingKey) is { } format && IsUsable(format) ? format : NeutralHeading;
    }

    /// <summary>The share done, in words; empty until packing begins.</summary>
    public string Heading => latest is { } progress ? HeadingOf(progress) : "";

    /// <summary>How many of the game's files are made, of how many: the files' own names mean nothing to a player.
    /// </summary>
    public string Detail => latest is { } progress ? DetailOf(progress) : "";

    public void Report(PackProgress progress) => latest = progress;

    public void Paint(SKCanvas canvas, int width, int height)
    {
        if (latest is { } progress)
        {
            // One report for all three, as the packer's threads report faster than a frame.
            ProgressScreen.Paint(
                canvas, width, height, HeadingOf(progress), DetailOf(progress), progress.Fraction, textLanguage);
        }
        else
        {
            canvas.Clear(ProgressScreen.Background);
        }
    }

    private string HeadingOf(PackProgress progress) =>
        string.Format(culture, headingFormat, Math.Floor(progress.Fraction * 100));

    private string DetailOf(PackProgress progress) => progress.Total > 0
        ? string.Format(numbers, "{0:N0} / {1:N0}", progress.Done, progress.Total)
        : "";

    private static bool IsUsable(string format)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, format, 0.0);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
