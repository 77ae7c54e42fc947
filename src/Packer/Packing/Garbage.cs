namespace Packer.Packing;

/// <summary>
/// Rendering leaves large arrays and the trees of drawings behind, which only a full collection frees; the collector,
/// left to itself, let a pack hold a gigabyte of them. A pack collects whenever its heap has grown by so much.
/// </summary>
internal static class Garbage
{
    private const long Allowance = 128L << 20;

    private static readonly Lock Gate = new();
    private static long floor;

    public static void CollectWhenGrown()
    {
        if (GC.GetTotalMemory(forceFullCollection: false) < Volatile.Read(ref floor) + Allowance || !Gate.TryEnter())
        {
            return;
        }

        try
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            Volatile.Write(ref floor, GC.GetTotalMemory(forceFullCollection: false));
        }
        finally
        {
            Gate.Exit();
        }
    }
}
