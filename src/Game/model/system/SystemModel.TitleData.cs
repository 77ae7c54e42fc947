/*
 * Reads the title data from the backend into this model and announces what changed: maintenance,
 * required version and the root hashes of assets and master data. GetTitleData first settles who
 * is exempt, because SetMaintenance and SetAppVersion consult IsExempt before notifying. The root
 * hashes are reported to everyone, exempt or not.
 */
using Extensions;
using Modules.Devkit.Console;
using PlayFabExtensions;

namespace Orbelin.Client.Model;

public sealed partial class SystemModel
{
    // Outlives a return to the title.
    private static readonly RunLocal<bool> developerMode = new();

    private string[] developerUserIds = [];
    private Subject<Unit>? onMaintenanceStatusChanged;
    private Subject<Unit>? onAppVersionChanged;
    private Subject<Unit>? onRootHashChanged;

    public bool IsMaintenance { get; private set; }

    /// <summary>The version that the backend requires.</summary>
    public string? AppVersion { get; private set; }

    public string? ReviewAppVersion { get; private set; }

    public string? AssetRootHash { get; internal set; }

    public string? MasterRootHash { get; internal set; }

    public bool IsReviewApp { get; private set; }

    public bool IsAdSenseEnable { get; private set; }

    /// <summary>Stays on once the title data has listed the player's code.</summary>
    public bool DeveloperMode => developerMode.Value;

    /// <summary>Developers and store reviewers play on through maintenance and under any version.</summary>
    private bool IsExempt => DeveloperMode || IsReviewApp;

    public async Task<bool> GetTitleData()
    {
        // On a failed fetch nothing is touched, so the values of the last successful read stay in
        // force.
        if (await PlayFabManager.Instance.GetTitleData() is not { } data)
        {
            return false;
        }

        developerUserIds = data.developerUserIds;
        // The old value is kept by the "or", so a later list without the player's code does not
        // switch the mode off.
        developerMode.Value = DeveloperMode || developerUserIds.Any(id => id == UserModel.Instance.UserCode);
        ReviewAppVersion = data.review_version;
        IsReviewApp = ReviewAppVersion == RunningVersion;
        SetMaintenance(data.maintenance);
        IsAdSenseEnable = data.ads_enable;
        SetAppVersion(data.version);

        // The old hash is kept for the comparison. Subscribers to this first report see the new
        // asset hash but still the previous master hash, and are called twice if both changed.
        var oldAssets = AssetRootHash;
        AssetRootHash = data.asset;
        ReportRootHash(nameof(AssetRootHash), oldAssets, AssetRootHash);
        var oldMaster = MasterRootHash;
        MasterRootHash = data.master;
        ReportRootHash(nameof(MasterRootHash), oldMaster, MasterRootHash);
        return true;
    }

    /// <summary>
    /// Compares the text exactly, so a newer running version also fails, and so does any before the
    /// first fetch, when AppVersion is null.
    /// </summary>
    public bool CheckAppVersion() => RunningVersion == AppVersion;

    public Observable<Unit> OnMaintenanceStatusChangedAsObservable() => onMaintenanceStatusChanged ??= new();

    /// <summary>Sends at every read of the title data for as long as the versions differ.</summary>
    public Observable<Unit> OnAppVersionChangedAsObservable() => onAppVersionChanged ??= new();

    public Observable<Unit> OnRootHashChangedAsObservable() => onRootHashChanged ??= new();

    private void SetMaintenance(bool maintenance)
    {
        // Both the start and the end of maintenance count as a change. The flag starts as false,
        // so a first read during maintenance notifies, while a first read without it is silent.
        var changed = IsMaintenance != maintenance;
        IsMaintenance = maintenance;
        if (changed && !IsExempt)
        {
            onMaintenanceStatusChanged?.OnNext(Unit.Default);
        }
    }

    private void SetAppVersion(string? version)
    {
        AppVersion = version;
        if (!IsExempt && !CheckAppVersion())
        {
            EngineConsole.Info($"AppVersion:\nnow:{RunningVersion}\nnew:{AppVersion}");
            onAppVersionChanged?.OnNext(Unit.Default);
        }
    }

    private void ReportRootHash(string name, string? before, string? after)
    {
        // The first hash only sets the baseline: null to "a" is silent, "a" to "b" is reported.
        if (!before.IsNullOrEmpty() && before != after)
        {
            EngineConsole.Info($"{name}:\nnow:{before}\nnew:{after}");
            onRootHashChanged?.OnNext(Unit.Default);
        }
    }
}
