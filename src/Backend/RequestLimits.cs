namespace Backend;

/// <summary>
/// How much one player or one address may ask of a shared server. The defaults are far above what the game sends,
/// so only a caller that is not playing meets them.
/// </summary>
public sealed record RequestLimits
{
    /// <summary>Calls made with one ticket.</summary>
    public Rate PerTicket { get; init; } = new(Burst: 600, PerMinute: 600);

    /// <summary>Calls and file transfers from one address (for IPv6, one /64 network).</summary>
    public Rate PerAddress { get; init; } = new(Burst: 3000, PerMinute: 3000);

    /// <summary>Accounts made from one address.</summary>
    public Rate NewAccountsPerAddress { get; init; } = new(Burst: 200, PerMinute: 10);

    /// <summary>Transfer codes set with one ticket. Each costs a slow hash.</summary>
    public Rate TransferCodesPerTicket { get; init; } = new(Burst: 10, PerMinute: 2);

    /// <summary>Slow hashes that run at once, over all callers; more wait their turn.</summary>
    public int ConcurrentCodeHashes { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// Slow hashes that may wait for a turn; past these, the account with the longest line gives up a place, or the
    /// caller is asked to come back. Each caller has one at a time, so this is about as many callers.
    /// </summary>
    public int WaitingCodeHashes { get; init; } = 256;

    /// <summary>Wrong transfer codes from one address, over all accounts, before it waits between guesses.</summary>
    public int FreeWrongCodes { get; init; } = 5;

    /// <summary>Wrong transfer codes from one IPv6 /56 network, over all its /64s, before it waits.</summary>
    public int FreeWrongCodesPer56 { get; init; } = 10;

    /// <summary>Wrong transfer codes from one IPv6 /48 network, over all its /64s, before it waits.</summary>
    public int FreeWrongCodesPer48 { get; init; } = 20;

    /// <summary>The first wait; each further wrong code doubles it, up to <see cref="LongestCodeWait"/>.</summary>
    public TimeSpan FirstCodeWait { get; init; } = TimeSpan.FromMinutes(1);

    public TimeSpan LongestCodeWait { get; init; } = TimeSpan.FromHours(1);

    /// <summary>An address that has sent no wrong code for this long starts afresh.</summary>
    public TimeSpan WrongCodesForgotten { get; init; } = TimeSpan.FromDays(1);
}
