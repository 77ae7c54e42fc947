namespace Backend.Http;

/// <summary>
/// What the gate of connections makes of a newcomer as it is accepted, before anything is built for it.
/// </summary>
internal enum Verdict
{
    /// <summary>It is let in.</summary>
    In,

    /// <summary>
    /// Every place is held, none gives way to it, and it is within its own bounds: it is judged by its first request,
    /// once that has come, as a call may take the place of a transfer just come.
    /// </summary>
    ByRequest,

    /// <summary>It is turned away.</summary>
    Out,
}

/// <summary>What the first bytes that a newcomer has sent say of its first request, read as it is accepted.</summary>
internal enum Head
{
    /// <summary>A call: <c>POST /api/NAME</c>.</summary>
    Call,

    /// <summary>Anything else: a transfer, most often.</summary>
    Other,

    /// <summary>Too little has come to tell.</summary>
    Unheard,

    /// <summary>Its caller has closed it.</summary>
    Gone,
}
