namespace Modules.LocalData;

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FileNameAttribute(string fileName, bool encrypt) : Attribute
{
    public string FileName { get; } = fileName;

    /// <summary>Whether the file goes by a hash of the encrypted name instead of the name itself.</summary>
    public bool Encrypt { get; } = encrypt;
}
