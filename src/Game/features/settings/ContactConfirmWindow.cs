/*
 * Builds a prefilled link to the contact form of the current language and opens it in the browser.
 * OpenContactPage looks up the form's address, FilledIn adds the system, device model, application
 * version and user code through SetFormContent, and FormDataTable supplies the field id for each.
 * The window closes once the page has opened; otherwise a dialog tells the player, and the window
 * stays.
 */
using System.Runtime.InteropServices;
using System.Text;
using Constants;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Version = Orbelin.Core.Version;

namespace Orbelin.Client.Feature.Contact;

/// <summary>Opens the contact form in the browser, with what support needs to know filled in.</summary>
public sealed partial class ContactConfirmWindow : WindowBase
{
    /// <summary>The prefilled fields of each language's form.</summary>
    private static readonly Dictionary<Language, FormData[]> FormDataTable = new()
    {
        [Language.Japanese] = Fields(),
        [Language.English] = Fields(),
        [Language.Korean] = Fields(),
        [Language.TraditionalChinese] = Fields(),
        [Language.SimplifiedChinese] = Fields(),
        [Language.Spanish] = Fields(),
    };

    private UIButton openButton = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    /// <summary>
    /// Each value but None has an id in Fields; SetFormContent adds nothing for a type without one.
    /// </summary>
    public enum FormContent
    {
        None,
        OSVersion,
        Model,
        ApplicationVersion,
        UserCode,
    }

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        openButton.OnClick(OpenContactPage);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    /// <summary>
    /// Appends one field as "&amp;entry.", its id, "=" and the escaped value; "A B&amp;C" becomes
    /// "A%20B%26C", so a value cannot break up the query. Since the text starts with "&amp;", the
    /// link must already carry a query string. A null value gives an empty field.
    /// </summary>
    public static void SetFormContent(StringBuilder link, FormContent type, string? value)
    {
        // The indexer throws for a language without an entry, so a language added to
        // Urls.ContactUrlTable needs one in FormDataTable too.
        var fields = FormDataTable[LangageManager.Instance.Current];
        if (Array.Find(fields, data => data.Type == type) is { } field)
        {
            link.Append("&entry.").Append(field.Id).Append('=').Append(Uri.EscapeDataString(value ?? ""));
        }
    }

    /// <summary>The forms of all languages use the same field ids.</summary>
    private static FormData[] Fields() =>
    [
        new(FormContent.OSVersion, "2076347829"),
        new(FormContent.Model, "1455135280"),
        new(FormContent.ApplicationVersion, "1993516803"),
        new(FormContent.UserCode, "724137268"),
    ];

    private static string FilledIn(string form)
    {
        var link = new StringBuilder(form);
        // Drops the "iOS " prefix, leaving the bare version; descriptions without that text pass
        // unchanged.
        SetFormContent(link, FormContent.OSVersion, RuntimeInformation.OSDescription.Replace("iOS ", ""));
        SetFormContent(link, FormContent.Model, Application.Host.DeviceModel);
        SetFormContent(link, FormContent.ApplicationVersion, Version.Instance!.ApplicationVersion);
        SetFormContent(link, FormContent.UserCode, UserModel.Instance.UserCode);
        return link.ToString();
    }

    /// <summary>
    /// The conditions are tried in order: without an address for the language, no link is built and
    /// nothing is opened.
    /// </summary>
    public Task OpenContactPage() =>
        Urls.ContactUrlTable.TryGetValue(LangageManager.Instance.Current, out var form)
        && Application.Host.OpenUrl(FilledIn(form))
            ? Close(blockInput: true)
            : CommonDialog.Tell(
                TextData.Get(TextData.Window.ContactConfirmWindow_Title),
                TextData.Get(TextData.Window.ContactConfirmWindow_Unavailable),
                isGlobal: false);

    /// <summary>
    /// Must stay a reference type: Array.Find then returns null when nothing matches, which the
    /// pattern in SetFormContent relies on. A struct would always match it.
    /// </summary>
    private sealed record FormData(FormContent Type, string Id);
}
