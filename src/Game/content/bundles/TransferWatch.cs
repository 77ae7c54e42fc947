namespace Modules.AssetBundles;

/// <summary>
/// Passes a transfer's fractions on, and tells whether any more of the file has arrived since it was last asked: a
/// watch in which the transfer moved does not count against it.
/// </summary>
internal sealed class TransferWatch(IProgress<float>? receiver) : IProgress<float>
{
    private float last;
    private bool moved;

    public void Report(float value)
    {
        moved |= value > last;
        last = value;
        receiver?.Report(value);
    }

    public bool Moved()
    {
        var answer = moved;
        moved = false;
        return answer;
    }
}
