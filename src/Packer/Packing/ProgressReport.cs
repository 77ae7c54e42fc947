namespace Packer.Packing;

/// <summary>
/// Tells the caller of each resource begun and finished, one report at a time and with the count only rising, from
/// whichever thread made it. The last step is writing the output.
/// </summary>
internal sealed class ProgressReport(Action<PackProgress>? report, int resources)
{
    private readonly Lock gate = new();
    private readonly List<string> making = [];
    private int done;

    public int Total => resources + 1;

    public void Begin() => Send();

    public T Make<T>(string path, Func<T> make)
    {
        Change(() => making.Add(path));
        try
        {
            return make();
        }
        finally
        {
            Change(() =>
            {
                making.Remove(path);
                done++;
            });
        }
    }

    public void Finish() => Change(() => done = Total);

    private void Change(Action change)
    {
        lock (gate)
        {
            change();
            Send();
        }
    }

    private void Send() => report?.Invoke(new PackProgress(done, Total, making.Count > 0 ? making[^1] : ""));
}
