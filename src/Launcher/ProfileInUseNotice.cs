using System.Globalization;
using Constants;
using Engine;
using Engine.Desktop;
using Orbelin.Client;

namespace Launcher;

/// <summary>
/// Says in a window, in the profile's language or else in the system's, that the profile is open in another process.
/// </summary>
internal sealed class ProfileInUseNotice
{
    private const string TextsFile = "Title";

    private readonly CheckoutTexts texts;

    public ProfileInUseNotice(string contentFolder, CultureInfo culture, ProfileInUseException exception)
    {
        var language = ProfileLanguage(exception.Profile) ?? LangageManager.Of(culture);
        texts = new CheckoutTexts(contentFolder, culture, language);
        Heading = texts.Find(TextsFile, "ProfileInUse_Title") ?? "Profile Already Open";
        Message = (exception.Holder is { } holder
            ? texts.Format(TextsFile, "ProfileInUse_Message", exception.Profile, holder)
            : texts.Format(TextsFile, "ProfileInUse_MessageUnnamed", exception.Profile)) ?? exception.Message;
        Button = texts.Find("Common", "Close") ?? "Close";
    }

    public string Heading { get; }

    public string Message { get; }

    public string Button { get; }

    /// <summary>
    /// Until the player closes it. Without a display there is only the terminal's line; the profile's log belongs to
    /// the other process.
    /// </summary>
    public void Show(LaunchOptions options)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(new WindowOptions("Orbelin", options.Size.Width, options.Size.Height));
        }
        catch (DesktopException)
        {
            return;
        }

        using (host)
        {
            host.ShowUntilClosed(
                canvas => NoticeScreen.Paint(canvas, host.PixelSize.Width, host.PixelSize.Height, Heading, Message,
                    Button, texts.TextLanguage),
                point => NoticeScreen.ButtonIn(host.PixelSize.Width, host.PixelSize.Height).Contains(point));
        }
    }

    private static Language? ProfileLanguage(string profile) =>
        Enum.TryParse<Language>(Preferences.ReadFrom(profile, LangageManager.PreferenceKey), out var language)
        && Enum.IsDefined(language)
            ? language
            : null;
}
