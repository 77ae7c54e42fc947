using System.Text.Json;

namespace Packer.Packing;

/// <summary>The folder of the packed files. One process has it at a time, and the others wait.</summary>
internal sealed class OutputFolder : IDisposable
{
    private const string LockName = "pack.lock";
    private const string ReceiptName = "receipt.txt";

    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    private readonly string folder;
    private readonly FileStream turn;

    public OutputFolder(string folder)
    {
        this.folder = Directory.CreateDirectory(folder).FullName;
        turn = WaitForTurn(Path.Combine(folder, LockName));
    }

    private string ReceiptPath => Path.Combine(folder, ReceiptName);

    /// <summary>The last result, if it was made from the same things and its files are all still there.</summary>
    public PackedContent? FindCurrent(string fingerprint) =>
        File.Exists(ReceiptPath)
        && File.ReadAllLines(ReceiptPath) is [var madeFrom, var listing, var version, var assets, var masters]
        && madeFrom == fingerprint
        && listing == DigestListing()
            ? new PackedContent(folder, version, assets, masters)
            : null;

    /// <summary>Leaves exactly these files. Those that are already right are not touched.</summary>
    public void Replace(string fingerprint, PackedContent packed, IReadOnlyList<PackedFile> files)
    {
        File.Delete(ReceiptPath);
        Parallel.ForEach(files.Where(file => !file.LiesIn(folder)), file => file.WriteTo(folder));
        DeleteAllBut([.. files.Select(file => Path.GetFullPath(file.Path, folder))]);
        File.WriteAllLines(
            ReceiptPath,
            [fingerprint, DigestListing(), packed.AppVersion, packed.AssetRootHash, packed.MasterRootHash]);
    }

    public void Dispose() => turn.Dispose();

    private static FileStream WaitForTurn(string path)
    {
        var deadline = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(20);
            }
        }
    }

    private IEnumerable<FileSystemInfo> ListOutput() =>
        new DirectoryInfo(folder).GetDirectories()
            .SelectMany(top => top.GetFileSystemInfos("*", SearchOption.AllDirectories))
            .OrderBy(entry => entry.FullName, StringComparer.Ordinal);

    private string DigestListing() => Digest.Of(
        ListOutput().OfType<FileInfo>().Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));

    private void DeleteAllBut(HashSet<string> wanted)
    {
        // Backwards, so that a folder comes after all that is in it.
        foreach (var entry in ListOutput().Reverse())
        {
            var isNeeded = entry is DirectoryInfo inner
                ? inner.EnumerateFileSystemInfos().Any()
                : wanted.Contains(entry.FullName);
            if (!isNeeded)
            {
                entry.Delete();
            }
        }
    }
}
