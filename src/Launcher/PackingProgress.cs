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
    private readonly string headingFormat;
    private volatile PackProgress? latest;

    public PackingProgress(string contentFolder, CultureInfo culture)
    {
        this.culture = culture;
        var texts = new CheckoutTexts(contentFolder, culture);
        textLanguage = texts.TextLanguage;
        headingFormat = texts.Find(TextsFile, HeadingKey) is { } format && IsUsable(format) ? format : NeutralHeading;
    }

    /// <summary>The share done, in words; empty until packing begins.</summary>
    public string Heading => latest is { } progress
        ? string.Format(culture, headingFormat, Math.Floor(progress.Fraction * 100))
        : "";

    public void Report(PackProgress progress) => latest = progress;

    public void Paint(SKCanvas canvas, int width, int height)
    {
        if (latest is { } progress)
        {
            ProgressScreen.Paint(canvas, width, height, Heading, progress.Making, progress.Fraction, textLanguage);
        }
        else
        {
            canvas.Clear(ProgressScreen.Background);
        }
    }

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
