namespace Modules.Net.WebRequest;

public enum DataFormat
{
    Json,
    MessagePack,
}
