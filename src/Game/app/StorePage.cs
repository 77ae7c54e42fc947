using Services;

namespace Modules.StorePage;

/// <summary>This game's page in the platform's store; on a desktop, the host's <see cref="StoreLink"/>.</summary>
public static class StorePage
{
    public const string AndroidStoreUrlFormat = "market://details?id={0}";
    public const string iOSStoreUrlFormat = "itms-apps://itunes.apple.com/app/id{0}?mt=8";

    private static readonly RunLocal<string?> appIdentifier = new();
    private static readonly RunLocal<string?> storePageUrl = new();

    public static string? AppIdentifier
    {
        get => appIdentifier.Value;
        set => appIdentifier.Value = value;
    }

    public static string? StorePageUrl
    {
        get => storePageUrl.Value ?? Application.FindService<StoreLink>()?.Url;
        set => storePageUrl.Value = value;
    }

    public static void SetAppIdentifier(string identifier)
    {
        AppIdentifier = identifier;
        if (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS())
        {
            var format = OperatingSystem.IsIOS() ? iOSStoreUrlFormat : AndroidStoreUrlFormat;
            StorePageUrl = string.Format(format, identifier);
        }
    }

    /// <summary>False when there is no page, or the system could not open it.</summary>
    public static bool OpenStorePage() => StorePageUrl is { Length: > 0 } url && Application.Host.OpenUrl(url);
}
