namespace Backend;

/// <summary>The database was found damaged on opening, and moved aside for a copy, or for a new one.</summary>
/// <param name="MovedTo">Where the damaged file now lies.</param>
/// <param name="CopyTaken">
/// When the good copy that took its place was taken; none when there was none to take. Accounts made since then are
/// not in it.
/// </param>
/// <param name="DamagedCopy">Where the copy now lies, if it was damaged too, or not one of this server's.</param>
public sealed record DataRecovery(string MovedTo, DateTime? CopyTaken, string? DamagedCopy = null);
