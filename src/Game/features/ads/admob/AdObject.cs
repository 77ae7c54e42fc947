using System.Globalization;
using System.Text.Json;
using Services;

namespace Orbelin.Client.AdMob;

/// <summary>
/// One advertisement of a unit: loaded, shown once and destroyed. The network's callbacks only set the flags and
/// publish; the waits test the flags once a frame.
/// </summary>
public abstract class AdObject(string adUnitId) : IDisposable
{
    protected readonly string adUnitId = adUnitId;
    private readonly Runtime? runtime = Runtime.CurrentOrNull;
    protected bool loading;
    protected bool displaying;

    public bool IsDisposed { get; private set; }

    private Subject<AdValue>? onAdPaid;
    private Subject<Unit>? onAdImpressionRecorded;
    private Subject<Unit>? onAdClicked;
    private Subject<Unit>? onAdFullScreenContentOpened;
    private Subject<Unit>? onAdFullScreenContentClosed;
    private Subject<Unit>? onAdFullScreenContentFailed;

    // The network is not to be called from the collector's thread: a forgotten object is disposed on the main one.
    ~AdObject() => runtime?.Post(Dispose);

    /// <summary>Names the format in the messages.</summary>
    protected abstract string Kind { get; }

    protected abstract AdFormat Format { get; }

    /// <summary>The network's advertisement that this object holds, if any.</summary>
    protected abstract IFullScreenAd? Advertisement { get; set; }

    public Observable<AdValue> OnAdPaidAsObservable() => onAdPaid ??= new();

    public Observable<Unit> OnAdImpressionRecordedAsObservable() => onAdImpressionRecorded ??= new();

    public Observable<Unit> OnAdClickedAsObservable() => onAdClicked ??= new();

    public Observable<Unit> OnAdFullScreenContentOpenedAsObservable() => onAdFullScreenContentOpened ??= new();

    public Observable<Unit> OnAdFullScreenContentClosedAsObservable() => onAdFullScreenContentClosed ??= new();

    /// <summary>The advertisement was to be shown and could not open.</summary>
    public Observable<Unit> OnAdFullScreenContentFailedAsObservable() => onAdFullScreenContentFailed ??= new();

    /// <summary>Waits, without a time limit, until the network has answered.</summary>
    public async Task Load()
    {
        loading = true;
        LoadContents();
        await Frame.Until(() => !loading);
    }

    public abstract void LoadContents();

    /// <returns>False when nothing could be shown, else true once the full screen has closed or failed.</returns>
    public abstract Task<bool> Display();

    public abstract Task Hide();

    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        OnDispose();
        AdMobManager.Instance.Remove(this);
        GC.SuppressFinalize(this);
    }

    public void DestroyAdInstance()
    {
        Advertisement?.Destroy();
        Advertisement = null;
    }

    public bool IsTestMode() => false;

    protected abstract void OnDispose();

    protected void RequestAdvertisement() =>
        AdMobManager.Instance.Network.Load(Format, adUnitId, (advertisement, error) =>
        {
            if (IsDisposed)
            {
                // A load that a hidden object had started has nobody left to show it.
                advertisement?.Destroy();
            }
            else if (advertisement is null || error is not null)
            {
                AdMobManager.Log($"{Kind} ad failed to load ad", LogType.Log);
                DestroyAdInstance();
            }
            else
            {
                Advertisement = advertisement;
                RegisterEventHandlers(advertisement);
            }

            loading = false;
        });

    protected async Task<bool> ShowAdvertisement(Action<AdReward>? onUserEarnedReward)
    {
        if (Advertisement is not { } advertisement || !advertisement.CanShowAd())
        {
            AdMobManager.Log($"{Kind} ad display failed", LogType.Error);
            return false;
        }

        displaying = true;
        advertisement.Show(onUserEarnedReward);
        await Frame.Until(() => !displaying);
        DestroyAdInstance();
        return true;
    }

    protected static string ToJson(AdReward reward) => JsonSerializer.Serialize(reward);

    private void RegisterEventHandlers(IFullScreenAd advertisement)
    {
        advertisement.Paid += value =>
        {
            var line = string.Create(CultureInfo.CurrentCulture, $"{Kind} ad paid {value.Value} {value.CurrencyCode}.");
            AdMobManager.Log(line, LogType.Log);
            onAdPaid?.OnNext(value);
        };
        advertisement.ImpressionRecorded += () => Publish(onAdImpressionRecorded, "scored an impression");
        advertisement.Clicked += () => Publish(onAdClicked, "clicked");
        advertisement.FullScreenContentOpened +=
            () => Publish(onAdFullScreenContentOpened, "full screen content opened");
        advertisement.FullScreenContentClosed += () =>
        {
            AdMobManager.Log($"{Kind} ad full screen content closed", LogType.Log);
            displaying = false;
            onAdFullScreenContentClosed?.OnNext(Unit.Default);
            LoadContents();
        };
        advertisement.FullScreenContentFailed += error =>
        {
            AdMobManager.Log($"{Kind} ads failed to open full screen content\nerror : {error}", LogType.Warning);
            displaying = false;
            onAdFullScreenContentFailed?.OnNext(Unit.Default);
            LoadContents();
        };
    }

    private void Publish(Subject<Unit>? stream, string what)
    {
        AdMobManager.Log($"{Kind} ad {what}", LogType.Log);
        stream?.OnNext(Unit.Default);
    }
}
