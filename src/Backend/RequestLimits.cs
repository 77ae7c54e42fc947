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

    /// <summary>
    /// Megabytes of files that one address may send, counted by the length that each upload declares. A household's
    /// saves are a few kilobytes each, so only a caller that fills the disk meets this.
    /// </summary>
    public Rate StoragePerAddress { get; init; } = new(Burst: 128, PerMinute: 128.0 / (24 * 60));

    /// <summary>
    /// Megabytes of files that one IPv6 /48 network may send, over all its /64s: by default what one address may, as
    /// an IPv6 caller is given many /64s.
    /// </summary>
    public Rate StoragePer48 { get; init; } = new(Burst: 128, PerMinute: 128.0 / (24 * 60));

    /// <summary>
    /// Bytes of uploads under way at once from one address (for IPv6, one /64), and from one /48 network over all its
    /// /64s, by the length that each declares: two whole files. A save is a few kilobytes, so only a caller that holds
    /// the disk's room meets this.
    /// </summary>
    public long UploadingPerAddress { get; init; } = 2L * Limits.FileBytes;

    /// <summary>
    /// Bytes that the disk of the data folder keeps free beyond the room for a copy of the database and the room that
    /// uploads under way hold: below them, uploads and new accounts are refused as the server being full.
    /// </summary>
    public long KeepFree { get; init; } = 256L << 20;

    /// <summary>Transfer codes set with one ticket. Each costs a slow hash.</summary>
    public Rate TransferCodesPerTicket { get; init; } = new(Burst: 10, PerMinute: 2);

    /// <summary>Transfer codes set on one account, with any of its tickets.</summary>
    public Rate TransferCodesPerAccount { get; init; } = new(Burst: 10, PerMinute: 2);

    /// <summary>Transfer codes set from one network (an IPv4 address, or an IPv6 /48), on any accounts.</summary>
    public Rate TransferCodesPerNetwork { get; init; } = new(Burst: 20, PerMinute: 4);

    /// <summary>
    /// Codes sent to one account from the network that set its code, right or wrong: the device that moved may send
    /// its code again until it clears it, and a household tries a few times.
    /// </summary>
    public Rate OwnCodeLoginsPerAccount { get; init; } = new(Burst: 10, PerMinute: 2);

    /// <summary>
    /// How long after it came a wrong transfer code is answered, whether it was hashed or not: longer than a hash
    /// takes with the line empty, so that the time tells nothing of the account.
    /// </summary>
    public TimeSpan WrongCodeAnswer { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Slow hashes that run at once, over all callers; more wait their turn.</summary>
    public int ConcurrentCodeHashes { get; init; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>
    /// Slow hashes that may wait for a turn; past these, the last in line gives up its place to a newcomer that goes
    /// before it, or the newcomer is asked to come back. Each caller has one at a time, so this is about as many
    /// callers; as many places at most are kept for callers asked to come back.
    /// </summary>
    public int WaitingCodeHashes { get; init; } = 256;

    /// <summary>
    /// Callers that each of the bounds above keeps count of. It forgets those that have used nothing for a while;
    /// while it counts this many that have, a caller that it does not know yet waits a second.
    /// </summary>
    public int CountedCallers { get; init; } = 50_000;

    /// <summary>
    /// Open connections, over all callers. At this many, the address that holds the most gives one up to a new
    /// connection from an address that holds fewer, the one without a request under way first; with none such, the new
    /// one is closed.
    /// </summary>
    public int Connections { get; init; } = 10_000;

    /// <summary>
    /// Transfers under way at once, uploads and downloads of files and content, over all callers: each holds a file
    /// beside its connection. Seven eighths of the connections, so that, with every transfer held, an eighth of them
    /// are left to connections that carry none: a newcomer refused a transfer is closed at once, and a player's calls
    /// find a place among them while a crowd's transfers hold the rest. At this many, a network that holds more than a
    /// newcomer's would gives one up; with none such, the newcomer is asked to come back.
    /// </summary>
    public int Transfers { get; init; } = 8_750;

    /// <summary>
    /// Transfers under way at once from one network (an IPv4 address, or an IPv6 /48 over all its /64s): as many as
    /// its connections may be.
    /// </summary>
    public int TransfersPerNetwork { get; init; } = 100;

    /// <summary>Open connections from one address (for IPv6, one /64 network), other than a named proxy's.</summary>
    public int ConnectionsPerAddress { get; init; } = 100;

    /// <summary>
    /// Open connections from one IPv6 /48 network, over all its /64s: by default what one address may, as an IPv6
    /// caller is given many /64s. They are shared fairly among its /64s.
    /// </summary>
    public int ConnectionsPer48 { get; init; } = 100;

    /// <summary>How long a connection may wait for its first request, or between two, before it is closed.</summary>
    public TimeSpan IdleConnection { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long the headers of a request may take to arrive, from their first byte.</summary>
    public TimeSpan RequestHeaders { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The slowest pace, in bytes a second, at which a body may come in or an answer be taken, after a grace of
    /// <see cref="SlowBodyGrace"/>. A connection that falls below it is closed. An upload's body, and what is left of a
    /// refused one, must also bring this pace's worth in every stretch of that grace, so that one that stops arriving
    /// is cut off within it, however much came before.
    /// </summary>
    public int SlowestBytesPerSecond { get; init; } = 1024;

    public TimeSpan SlowBodyGrace { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a connection just come is left to carry its first request before, at the total, it may give way to a
    /// newcomer that earns no more than it: about what a call takes to be answered on a busy server. Without it, a
    /// crowd that comes again as each of its own is closed closes a player's new connection, its login or a download
    /// not yet begun, as soon as it is made; with it, a newcomer still finds a place at once among those come before.
    /// </summary>
    public TimeSpan Settling { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How long a request may take, body and answer included: an 8 MB file at 28 KB a second. One still under way
    /// then is broken off, so that a connection that reads just above the slowest pace is not held for an hour.
    /// </summary>
    public TimeSpan LongestTransfer { get; init; } = TimeSpan.FromMinutes(5);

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
