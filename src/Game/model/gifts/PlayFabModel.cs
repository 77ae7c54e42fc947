using Contract;
using PlayFabExtensions;

namespace Orbelin.Client.Model.PlayFab;

/// <summary>Keeps the backend's catalogue, which says what each gift holds.</summary>
public sealed class PlayFabModel : Model<PlayFabModel>
{
    private const uint RefreshIntervalSeconds = 600;

    private ulong? catalogNextFeacthTime;
    private Dictionary<string, CatalogItem> catalogItems = null!;

    private PlayFabModel()
    {
    }

    public IReadOnlyDictionary<string, CatalogItem> CatalogItems => catalogItems;

    /// <summary>Fetches the catalogue when that is due.</summary>
    /// <returns>False when the backend failed; the old catalogue stays, and the next call tries again.</returns>
    public async Task<bool> FeacthCatalogItems()
    {
        if (SystemModel.Instance.CurrentUnixTime < catalogNextFeacthTime)
        {
            return true;
        }

        if (await PlayFabManager.Instance.GetCatalogItems() is not { } items)
        {
            return false;
        }

        catalogItems = items.ToDictionary(item => item.ItemId);
        catalogNextFeacthTime = SystemModel.Instance.CurrentUnixTime + RefreshIntervalSeconds;
        return true;
    }

    public void OnDateChanged() => catalogItems.Clear();

    protected override void InitializeModel()
    {
        catalogItems = [];
        SystemModel.Instance.OnDateChangedAsObservable().Subscribe(_ => OnDateChanged()).AddTo(Disposable);
    }
}
