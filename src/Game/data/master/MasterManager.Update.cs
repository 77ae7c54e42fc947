using Modules.Performance;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Master;

public sealed partial class MasterManager
{
    private const int UpdatesStartedPerFrame = 25;
    private const int UpdateBudgetPerFrame = 50;

    private readonly Subject<Unit> onUpdateMaster = new();

    /// <summary>Sends once for each table that has been installed.</summary>
    public Observable<Unit> OnUpdateMasterAsObservable() => onUpdateMaster;

    /// <summary>The tables whose file is missing or was installed from another version than the given one.</summary>
    public Task<IMaster[]> RequireUpdateMasters(IReadOnlyDictionary<IMaster, string> versionTable)
    {
        var registered = masters.ToArray();
        return Frame.RunInBackground(() =>
            Array.FindAll(registered, master => !CheckVersion(master, versionTable.GetValueOrDefault(master))));
    }

    /// <summary>Installs these versions. A cancelled update gives false and raises no error.</summary>
    public async Task<bool> UpdateMaster(
        IReadOnlyDictionary<IMaster, string> updateMasters,
        IProgress<float>? progress = null,
        CancellationToken cancelToken = default)
    {
        using var cancellation = LinkWithCancelAll(cancelToken);
        var stopwatch = Stopwatch.StartNew();
        var updateLog = new List<string>();
        Reference.Clear();
        progress?.Report(0);

        try
        {
            await InstallAll(updateMasters, OnInstalled, cancellation.Token);
            cancellation.Token.ThrowIfCancellationRequested();
        }
        catch (Exception error)
        {
            if (!cancellation.IsCancellationRequested)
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
            updateLog.Add($"{master.GetType().Name} ({milliseconds:F1}ms)");
            progress?.Report((float)updateLog.Count / updateMasters.Count);
            onUpdateMaster.OnNext(Unit.Default);
        }
    }

    private async Task InstallAll(
        IReadOnlyDictionary<IMaster, string> updateMasters,
        Action<IMaster, double> onInstalled,
        CancellationToken cancelToken)
    {
        if (updateMasters.Count == 0)
        {
            return;
        }

        var limiter = new FunctionFrameLimiter(UpdateBudgetPerFrame);
        var started = new List<Task>();
        foreach (var chunk in updateMasters.ToArray().Chunk(UpdatesStartedPerFrame))
        {
            started.AddRange(chunk.Select(entry => Install(entry.Key, entry.Value)));
            await Frame.Next();
        }

        await Task.WhenAll(started);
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
                throw new IOException(DescribeFailure(nameof(master.Update), master));
            }

            UpdateVersion(master, version);
            onInstalled(master, result.Milliseconds);
        }
    }
}
