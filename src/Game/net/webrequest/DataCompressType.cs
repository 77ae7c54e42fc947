namespace Modules.Net.WebRequest;

public enum DataCompressType
{
    None,
    GZip,
    Deflate,

    /// <summary>With JSON it means none.</summary>
    MessagePackLZ4,
}
