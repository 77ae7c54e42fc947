namespace Services;

/// <summary>The advertisement network: one advertisement of a unit at a time, loaded, shown and destroyed.</summary>
public interface IAdNetwork
{
    void Initialize(Action onComplete);

    /// <summary>Answers once, with an advertisement or an error.</summary>
    void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, AdError?> onLoaded);
}
