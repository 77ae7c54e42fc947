using Extensions;
using Modules.Devkit.Console;
using Services;

namespace Orbelin.Client.AdMob;

/// <summary>Starts the advertisement network and hands out a fresh ad object for every advertisement.</summary>
public sealed class AdMobManager : Singleton<AdMobManager>
{
    public static readonly string ConsoleEventName = "AdMob";
    public static readonly Color ConsoleEventColor = new(1.0f, 0.35f, 0.1f, 1.0f);

    private List<AdObject>? adObjects;
    private bool initialized;

    private AdMobManager()
    {
    }

    /// <summary>The host's network; a desktop without one gets the stand-in.</summary>
    internal IAdNetwork Network => field ??= Application.FindService<IAdNetwork>() ?? new StandInAdNetwork();

    /// <summary>The ad objects handed out and not yet disposed; none before <see cref="Initialize"/>.</summary>
    internal IReadOnlyList<AdObject>? AdObjects => adObjects;

    public static void Log(string message, LogType logType) =>
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, message, logType);

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        adObjects = [];
        Network.Initialize(() => Log("Initialize complete", LogType.Log));
        initialized = true;
    }

    public AdsInterstitial RequestInterstitialAd(string adUnitId) => Added(new AdsInterstitial(adUnitId));

    public AdsRewarded RequestRewardedAd(string adUnitId) => Added(new AdsRewarded(adUnitId));

    public AdsRewardedInterstitial RequestAdsRewardedInterstitialAd(string adUnitId) =>
        Added(new AdsRewardedInterstitial(adUnitId));

    public void Add(AdObject adObject)
    {
        if (!adObjects!.Contains(adObject))
        {
            adObjects.Add(adObject);
        }
    }

    public void Remove(AdObject adObject) => adObjects!.Remove(adObject);

    private T Added<T>(T adObject)
        where T : AdObject
    {
        Add(adObject);
        return adObject;
    }
}
