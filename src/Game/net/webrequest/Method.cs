using Extensions;

namespace Modules.Net.WebRequest;

/// <summary>The verbs of a request; the label is the verb as it is sent.</summary>
public enum Method
{
    None,

    [Label("POST")]
    Post,

    [Label("PUT")]
    Put,

    [Label("PATCH")]
    Patch,

    [Label("GET")]
    Get,

    [Label("DELETE")]
    Delete,
}
