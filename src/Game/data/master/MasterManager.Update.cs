using Extensions;
using Modules.Performance;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Master;

public sealed partial class MasterManager
{
    private const int UpdatesStartedPerFrame = 25;
    private const int UpdateBudgetPerFrame = 50;

    /// <summary>Sends once for each table that has been installed.</summary>
    public Observable<Unit> OnUpdateMasterAsObservable() => onUpdateMaster ??= new();

    /// <summary>The tables whose file is missing or was installed from another version than the given one.</summary>
    /// <remarks>The tables are checked side by side, and listed as their checks end.</remarks>
    public async Task<IMaster[]> RequireUpdateMasters(IReadOnlyDictionary<IMaster, string> versionTable)
    {
        var registered = masters.ToArray();
        var required = new List<IMaster>();
        await Frame.RunInBackground(() => Task.WhenAll(registered.Select(master => Task.Run(() =>
        {
            if (!CheckVersion(master, versionTable.GetValueOrDefault(master)))
            {
                lock (required)
                {
                    required.Add(master);
                }
            }
        }))));
        return [.. required];
    }

    /// <summary>Installs these versions. A cancelled update gives false and raises no error.</summary>
    public async Task<bool> UpdateMaster(
        IReadOnlyDictionary<IMaster, string> updateMasters,
        IProgress<float>? progress,
        CancellationToken cancelToken)
    {
        var cancellation = LinkWithCancelAll(cancelToken);
        var linkedToken = cancellation.Token;
        var updateLog = new List<string>();
        Reference.Clear();
        var step = 1f / updateMasters.Count;
        var progressSoFar = 0f;
        var stopwatch = Stopwatch.StartNew();
        progress?.Report(progressSoFar);

        try
        {
            await InstallAll(updateMasters, OnInstalled, cancellation);
            linkedToken.ThrowIfCancellationRequested();
        }
        catch (Exception error)
        {
            if (!linkedToken.IsCancellationRequested)
            {
                RaiseError(error);
            }

            return false;
        }

        TraceReport("Master Update", stopwatch.Elapsed, updateLog);
        progress?.Report(1);
        return true;

        void OnInstalled(IMaster master, double milliseconds)
        {
            lock (updateLog)
            {
                updateLog.Add($"{master.GetType().Name} ({milliseconds:F1}ms)");
            }

            progressSoFar += step;
            progress?.Report(progressSoFar);
            onUpdateMaster?.OnNext(Unit.Default);
        }
    }

    private async Task InstallAll(
        IReadOnlyDictionary<IMaster, string> updateMasters,
        Action<IMaster, double> onInstalled,
        CancellationTokenSource cancellation)
    {
        var cancelToken = cancellation.Token;
        var limiter = new FunctionFrameLimiter(UpdateBudgetPerFrame);
        var started = new List<Task>();
        try
        {
            foreach (var chunk in EnumerableExtensions.Chunk(updateMasters, UpdatesStartedPerFrame))
            {
                started.AddRange(chunk.Select(entry => Install(entry.Key, entry.Value)));
                await Frame.Next();
            }
        }
        finally
        {
            // The tables that still run after a failure keep the link, so that a cancellation reaches them.
            _ = Task.WhenAll(started).ContinueWith(
                ended =>
                {
                    _ = ended.Exception;
                    cancellation.Dispose();
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
        }

        if (started.Count == 0)
        {
            return;
        }

        // The first failure ends the update; the tables still running record their own versions.
        await started.WhenAllOrFirstFailure();
        await SaveVersion();

        async Task Install(IMaster master, string version)
        {
            var result = await master.Update(version, limiter, cancelToken);
            if (cancelToken.IsCancellationRequested)
            {
                return;
            }

            if (!result.Success)
            {
                throw new Exception(DescribeFailure(nameof(master.Update), master));
            }

            UpdateVersion(master, version);
            onInstalled(master, result.Milliseconds);
        }
    }
}
