namespace Packer.Packing;

/// <summary>A file to be written, by its path below some folder.</summary>
internal sealed record PackedFile(string Path, byte[] Bytes)
{
    public PackedFile Under(string folder) => this with { Path = $"{folder}/{Path}" };

    public bool LiesIn(string folder) =>
        File.Exists($"{folder}/{Path}") && File.ReadAllBytes($"{folder}/{Path}").AsSpan().SequenceEqual(Bytes);

    /// <summary>Nobody sees it half written, even when another process writes the same file.</summary>
    public void WriteTo(string folder)
    {
        var target = new FileInfo($"{folder}/{Path}");
        var temporary = $"{target.FullName}.{Guid.NewGuid():N}";
        target.Directory!.Create();
        File.WriteAllBytes(temporary, Bytes);
        File.Move(temporary, target.FullName, overwrite: true);
    }
}
