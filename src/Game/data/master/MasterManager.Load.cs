using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.Master;

public sealed partial class MasterManager
{
    /// <summary>Sends after each load that succeeded.</summary>
    public Observable<Unit> OnLoadFinishAsObservable() => onLoadFinish ??= new();

    /// <summary>
    /// Prepares, loads and sets up every table. A phase in which one of them fails is the last, and a cancelled load
    /// fails, even if its tables came through. Only the phases can fail the load: what goes wrong in its report is
    /// the caller's, as with any log line.
    /// </summary>
    public async Task<bool> LoadMaster(CancellationToken cancelToken)
    {
        Reference.Clear();
        using var cancellation = LinkWithCancelAll(cancelToken);
        var stopwatch = Stopwatch.StartNew();

        IEnumerable<string> report;
        try
        {
            report = await RunPhases([.. masters], cancellation.Token);
        }
        catch (Exception error)
        {
            RaiseError(error);
            return false;
        }

        TraceReport("Master Load", stopwatch.Elapsed, report);
        onLoadFinish?.OnNext(Unit.Default);
        return true;
    }

    /// <summary>Gives a line of timings for each table.</summary>
    private async Task<IEnumerable<string>> RunPhases(IMaster[] tables, CancellationToken cancelToken)
    {
        var prepared = await RunPhase(nameof(IMaster.Prepare), Prepare);
        var loaded = await Frame.RunInBackground(
            () => RunPhase(
                nameof(IMaster.Load),
                table => table.Load(CryptoKey, cleanOnError: true, configureAwait: false, cancelToken)),
            cancelToken);
        cancelToken.ThrowIfCancellationRequested();
        var setUp = await Frame.RunInBackground(
            () => RunPhase(nameof(IMaster.Setup), table => Task.Run(table.Setup)), cancelToken);
        cancelToken.ThrowIfCancellationRequested();

        return tables.Select((table, index) =>
            $"{table.GetType().Name} (prepare : {prepared[index].Milliseconds:F1}ms, " +
            $"load : {loaded[index].Milliseconds:F1}ms, setup : {setUp[index].Milliseconds:F1}ms)");

        async Task<MasterStepResult> Prepare(IMaster table)
        {
            var result = await table.Prepare(cancelToken);
            if (result.Success && IsInstalledWithGame)
            {
                await ClearVersion(table);
            }

            return result;
        }

        async Task<MasterStepResult[]> RunPhase(string phase, Func<IMaster, Task<MasterStepResult>> step)
        {
            var results = await Task.WhenAll(tables.Select(table => StepAndLogFailure(phase, table, step)));
            IMaster[] failed = [.. tables.Where((_, index) => !results[index].Success)];
            ThrowIfAnyFailed(phase, failed);
            return results;
        }
    }

    // A table that a cancellation stopped reports a failure too, and is named like any other, as it fails.
    private async Task<MasterStepResult> StepAndLogFailure(
        string phase, IMaster table, Func<IMaster, Task<MasterStepResult>> step)
    {
        var result = await step(table);
        if (!result.Success)
        {
            Debug.LogErrorFormat(
                $"{phase} master failed.\nClass : {{0}}\nFile : {{1}}\n", table.GetType().FullName, GetFileName(table));
        }

        return result;
    }

    private static void ThrowIfAnyFailed(string phase, IMaster[] failed)
    {
        if (failed.Length > 0)
        {
            var names = string.Join(", ", failed.Select(table => table.GetType().Name));
            throw new InvalidDataException($"{phase} master failed: {names}");
        }
    }
}
