namespace Backend.Http;

/// <summary>What the gate of connections makes of a newcomer as it is accepted, before anything is built for it.</summary>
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
