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
    private const string DetailKey = "LoadProgressDetailFormat";
    private const string NeutralHeading = "{0:F0} %";
    private const string NeutralDetail = "{0:N0} / {1:N0}";

    private readonly CultureInfo culture;
    private readonly TextLanguage textLanguage;
    private readonly NumberCulture numbers;
    private readonly string headingFormat;
    private readonly string detailFormat;
    private volatile PackProgress? latest;

    public PackingProgress(string contentFolder, CultureInfo culture)
    {
        this.culture = culture;
        var texts = new CheckoutTexts(contentFolder, culture);
        textLanguage = texts.TextLanguage;
        numbers = NumberCulture.Of(LangageManager.Of(culture));
        headingFormat = FindUsable(texts, HeadingKey, 0.0) ?? NeutralHeading;
        detailFormat = FindUsable(texts, DetailKey, 0, 0) ?? NeutralDetail;
    }

    /// <summary>The share done, in words; empty until packing begins.</summary>
    public string Heading => latest is { } progress ? HeadingOf(progress) : "";

    /// <summary>How many of the game's files are made, of how many, and that files are what is counted: the files' own
    /// names mean nothing to a player.</summary>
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
        ? string.Format(numbers, detailFormat, progress.Done, progress.Total)
        : "";

    private static string? FindUsable(CheckoutTexts texts, string key, params object[] arguments)
    {
        if (texts.Find(TextsFile, key) is not { } format)
        {
            return null;
        }

        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, format, arguments);
            return format;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
