using Modules.Master;

namespace Game.Tests.Data;

/// <summary>A table of tips whose downloads and setup the test decides.</summary>
internal abstract class ServedTable<TSelf> : Modules.Master.Master<uint, TSelf, TipsMaster.Container, TipsMaster.Record>
    where TSelf : ServedTable<TSelf>, new()
{
    /// <summary>What a download writes. With null it reports success and writes nothing.</summary>
    public byte[]? Served { get; set; }

    public int DownloadFrames { get; set; } = 1;

    public bool FailsSetup { get; set; }

    public int Setups { get; private set; }

    /// <summary>Whether a load has come as far as the file, which it waits for while another writes it.</summary>
    public bool Reading { get; private set; }

    public string Path => MasterManager.Instance.GetFilePath(this);

    protected override uint GetRecordKey(TipsMaster.Record record) => record.Id;

    /// <summary>Runs as the table is set up, on the setup's own thread.</summary>
    public Action? DuringSetup { get; set; }

    protected override void OnSetup()
    {
        DuringSetup?.Invoke();
        Setups += FailsSetup ? throw new InvalidOperationException("No setup.") : 1;
    }

    /// <summary>Runs once a load has read its file, on the load's own thread.</summary>
    public Action? AfterReading { get; set; }

    protected override async Task<byte[]> FileLoad(string filePath, CancellationToken cancelToken)
    {
        Reading = true;
        var bytes = await base.FileLoad(filePath, cancelToken);
        AfterReading?.Invoke();
        return bytes;
    }

    protected override async Task<bool> Download(string masterVersion, CancellationToken cancelToken)
    {
        await Frame.Skip(DownloadFrames, cancelToken);
        if (Served != null)
        {
            AtomicFile.Write(Path, Served);
        }

        return true;
    }
}
