namespace Services;

/// <summary>
/// The database of the server inside the game was found damaged, and there was no good copy of it to fall back on.
/// </summary>
/// <param name="File">Where the damaged file lies.</param>
/// <param name="IsServerRunning">
/// It was moved aside, and the server started on a new database, without its accounts. Otherwise it could not be moved,
/// and the server does not run.
/// </param>
public sealed record ServerDataDamage(string File, bool IsServerRunning);
