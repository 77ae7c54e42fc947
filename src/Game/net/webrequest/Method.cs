using Extensions;

namespace Modules.Net.WebRequest;

/// <summary>The verbs of a request; the label is the verb as it is sent.</summary>
public enum Method
{
    None,

    [Label("POST", 0)]
    Post,

    [Label("PUT", 0)]
    Put,

    [Label("PATCH", 0)]
    Patch,

    [Label("GET", 0)]
    Get,

    [Label("DELETE", 0)]
    Delete,
}
