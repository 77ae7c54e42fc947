namespace Modules.Master;

/// <summary>Names a table's file, in place of the name that follows from its class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FileNameAttribute(string fileName) : Attribute
{
    public string FileName { get; } = fileName;
}
