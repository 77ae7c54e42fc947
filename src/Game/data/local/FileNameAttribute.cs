namespace Modules.LocalData;

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FileNameAttribute(string fileName, bool encrypt) : Attribute
{
    public string FileName { get; } = fileName;

    /// <summary>Whether the file goes by a hash of the encrypted name instead of the name itself.</summary>
    public bool Encrypt { get; } = encrypt;

    /// <summary>
    /// Whether an empty file is damage rather than a record with its defaults: true of a record that holds what a
    /// player cannot get back by starting afresh.
    /// </summary>
    public bool EmptyIsDamaged { get; init; }
}
