namespace Modules.Net.WebRequest;

public enum Method
{
    None,
    Post,
    Put,
    Patch,
    Get,
    Delete,
}
