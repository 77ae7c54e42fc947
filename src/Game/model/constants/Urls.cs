using Orbelin.Client.Config;
using Services;

namespace Constants;

/// <summary>The addresses that the host has set up for this run.</summary>
public static class Urls
{
    public static string CDNUrl => Application.GetService<BackendClient>().ContentUrl.TrimEnd('/');

    public static string AssetsUrl => $"{CDNUrl}/assets/";

    public static string MasterUrl => $"{CDNUrl}/master/";

    /// <summary>A language without a contact form has no entry.</summary>
    public static IReadOnlyDictionary<Language, string> ContactUrlTable =>
        Application.FindService<ContactForms>()?.Links ?? new Dictionary<Language, string>();
}
