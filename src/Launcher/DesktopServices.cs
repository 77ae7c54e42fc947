using Constants;
using Engine;
using Orbelin.Client.Config;
using Services;

namespace Launcher;

/// <summary>What the game calls outside itself, as a desktop provides it.</summary>
/// <param name="damage">What the server inside the game found damaged in its database, if anything.</param>
/// <param name="ownServer">The server that runs in this process, if the game runs its own.</param>
internal sealed class DesktopServices(Folders folders, Uri server, ServerDataDamage? damage, OwnServer? ownServer)
    : IDisposable
{
    private const string StoreVariable = "ORBELIN_STORE_URL";
    private const string ContactVariable = "ORBELIN_CONTACT_URL";

    private readonly BackendClient backend = new(server);
    private readonly DesktopNotificationCenter notifications = new(TimeProvider.System, DesktopNotifier.Show);

    public CrashLog Crashes { get; } = new(folders.Logs, TimeProvider.System);

    public IReadOnlyList<object> All() =>
    [
        backend, notifications, Crashes, new AnalyticsLog(folders.Logs, TimeProvider.System), .. Links(),
        .. damage is null ? Array.Empty<object>() : [damage],
        .. ownServer is null ? Array.Empty<object>() : [ownServer],
    ];

    public void Dispose()
    {
        notifications.Dispose();
        backend.Dispose();
    }

    private static IEnumerable<object> Links()
    {
        if (Environment.GetEnvironmentVariable(StoreVariable) is { Length: > 0 } store)
        {
            yield return new StoreLink(store);
        }

        if (Environment.GetEnvironmentVariable(ContactVariable) is { Length: > 0 } contact)
        {
            yield return new ContactForms(Enum.GetValues<Language>().ToDictionary(language => language, _ => contact));
        }
    }
}
