/*
 * Runs one content update: StartUpdate downloads the outdated assets in parallel sequences, then
 * the outdated masters, and returns a status. Failures do not arrive as exceptions from the
 * downloads but through the merged streams of Failures, whose first event sets the status and
 * cancels the shared token. Both stages count finished items through CountUpdated, which feeds the
 * progress stream.
 */
using Modules.ExternalAssets;
using Modules.Master;
using Modules.Net;
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.Download;

public sealed partial class ContentsUpdateManager
{
    /// <summary>
    /// Divides the file count to get the length of a sequence, so it is the least number of
    /// parallel sequences once there are 50 files, not the most.
    /// </summary>
    private const int AssetSequenceCount = 50;

    public Observable<Unit> OnUpdateStartAsObservable() => onUpdateStart ??= new();

    /// <summary>Sends at the end of every update that no failure broke off, a cancelled one too.</summary>
    public Observable<Unit> OnUpdateFinishAsObservable() => onUpdateFinish ??= new();

    /// <summary>Sends the share of the files that are done, after each.</summary>
    public Observable<float> OnUpdateProgressAsObservable() => onUpdateProgress ??= new();

    /// <summary>Downloads all that was listed, and stops at the first failure. One update runs at a time.</summary>
    public async Task<UpdateResultStatus> StartUpdate()
    {
        currentUpdateCount = 0;
        requireUpdateCount = OutdatedAssets.Length + OutdatedMasters.Length;
        onUpdateStart?.OnNext(Unit.Default);

        var result = UpdateResultStatus.None;
        updateContentCancel = new CancellationTokenSource();
        var cancelToken = updateContentCancel.Token;
        try
        {
            // Subscribed before any download begins, so that no early failure is missed; the token
            // is checked right after for one that arrives at once.
            using var watch = Failures().Subscribe(RequestCancel);
            Application.Host.KeepsScreenAwake = true;
            if (!cancelToken.IsCancellationRequested)
            {
                await ExternalAssetsUpdate(OutdatedAssets, cancelToken);
            }

            if (!cancelToken.IsCancellationRequested && OutdatedMasters.Length > 0)
            {
                await UpdateMaster(OutdatedMasters, cancelToken);
            }
        }
        catch (OperationCanceledException)
        {
            // The failure that cancelled it is the result.
        }
        finally
        {
            Application.Host.KeepsScreenAwake = false;
        }

        if (result == UpdateResultStatus.None)
        {
            result = UpdateResultStatus.Success;
        }

        // Reached after a reported failure as well, because the cancellation it causes is caught
        // above. Only another kind of exception skips it.
        onUpdateFinish?.OnNext(Unit.Default);
        return result;

        // The first failure reported is the result.
        void RequestCancel(UpdateResultStatus status)
        {
            // The status is set before the cancellation, which may resume the waiting code at
            // once. If the network drops and asset errors follow, the result stays NetworkError.
            if (result == UpdateResultStatus.None)
            {
                result = status;
            }

            if (updateContentCancel is { IsCancellationRequested: false })
            {
                updateContentCancel.Cancel();
            }
        }
    }

    private static Observable<UpdateResultStatus> Failures() => Observable.Merge(
        NetworkConnection.OnNotReachableAsObservable().Select(_ => UpdateResultStatus.NetworkError),
        ExternalAsset.Instance.OnErrorAsObservable().Select(_ => UpdateResultStatus.AssetError),
        ExternalAsset.Instance.OnTimeOutAsObservable().Select(_ => UpdateResultStatus.AssetError),
        MasterManager.Instance.OnErrorAsObservable().Select(_ => UpdateResultStatus.MasterError));

    private async Task ExternalAssetsUpdate(AssetInfo[] infos, CancellationToken cancelToken)
    {
        // The division rounds down: 1000 files make 50 sequences of 20, 120 make 60 of 2, and 99
        // make 99 of 1. Below 50 it gives 0, which Chunk rejects, hence the minimum of 1.
        var chunks = infos.Chunk(Math.Max(infos.Length / AssetSequenceCount, 1));
        await Task.WhenAll(chunks.Select(chunk => ParallelUpdateAssetTask(chunk, cancelToken)));
        // Runs once, after all sequences have ended, and also when they returned early on a
        // cancelled token.
        await ExternalAsset.Instance.SaveVersion();
    }

    private async Task ParallelUpdateAssetTask(AssetInfo[] infos, CancellationToken cancelToken)
    {
        foreach (var info in infos)
        {
            await ExternalAsset.UpdateAsset(info.ResourcePath, null, cancelToken);
            // Checked before counting, because an update may return normally though the token was
            // cancelled; such a file does not count as done.
            if (cancelToken.IsCancellationRequested)
            {
                return;
            }

            CountUpdated();
        }
    }

    private async Task<bool> UpdateMaster(IMaster[] masters, CancellationToken cancelToken)
    {
        if (cancelToken.IsCancellationRequested)
        {
            return false;
        }

        using var counting = MasterManager.Instance.OnUpdateMasterAsObservable().Subscribe(_ =>
        {
            if (onUpdateProgress != null)
            {
                CountUpdated();
            }
        }).AddTo(Disposable);
        // Keeps only the versions of the listed masters. A master that the table lacks drops out
        // without an error.
        var versions = MasterUpdateManager.Instance.VersionTable
            .IntersectBy(masters, entry => entry.Key)
            .ToDictionary();
        // StartUpdate does not use the answer; it learns of a failed master from the error stream.
        return await MasterManager.Instance.UpdateMaster(versions, null, cancelToken);
    }

    private void CountUpdated()
    {
        currentUpdateCount++;
        // The cast keeps the fraction: 3 of 12 sends 0.25, where whole numbers would give 0.
        onUpdateProgress?.OnNext((float)currentUpdateCount / requireUpdateCount);
    }
}
