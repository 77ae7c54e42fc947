/*
 * Packs the checkout's content and prints the version, the folders and the root hashes that
 * result. Warnings go to standard error as they are raised and do not change the exit status. A
 * content error prints its message and gives 1 in place of a stack trace, while other exceptions
 * pass to the caller.
 */
using System.Diagnostics;
using Packer;

namespace Dev;

internal static class PackTask
{
    public static Task<int> Run(string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            var packed = new ContentPacker(PackOptions.OfCheckout with
            {
                OnWarning = warning => Console.Error.WriteLine($"Warning: {warning}"),
            }).Pack();
            Console.WriteLine($"Version {packed.AppVersion} is packed, after {watch.Elapsed.TotalSeconds:F2} s.");
            Console.WriteLine($"  To ship:         {packed.DataFolder}");
            Console.WriteLine($"  To serve:        {packed.ServedFolder}");
            Console.WriteLine($"  AssetRootHash:   {packed.AssetRootHash}");
            Console.WriteLine($"  MasterRootHash:  {packed.MasterRootHash}");
            return Task.FromResult(0);
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Task.FromResult(1);
        }
    }
}
