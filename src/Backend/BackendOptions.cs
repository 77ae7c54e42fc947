using System.Net;
using Microsoft.AspNetCore.Http;

namespace Backend;

public sealed record BackendOptions
{
    public required GameRelease Release { get; init; }

    /// <summary>The folder of the database. Without one, everything is kept in memory and lost at the end.</summary>
    public required string? DataFolder { get; init; }

    /// <summary>
    /// A folder whose database this one takes in as it starts, as one for several profiles takes in what each of
    /// them kept before. That file is then moved aside, so it is taken in once.
    /// </summary>
    public string? MergeFrom { get; init; }

    /// <summary>By default, any free port on loopback.</summary>
    public Uri Listen { get; init; } = new("http://127.0.0.1:0");

    /// <summary>
    /// The reverse proxies in front of the server, whose X-Forwarded-For it believes: from them, a caller's address is
    /// the last one that they add. From any other caller the header means nothing. None by default.
    /// </summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// How often the copy of the database is taken while the server runs, if something has changed, on top of the
    /// copies taken as it starts and stops. The copy is read beside the requests, and holds none of them up.
    /// </summary>
    public TimeSpan CopyEvery { get; init; } = TimeSpan.FromMinutes(5);

    public RequestLimits Limits { get; init; } = new();

    /// <summary>Hears, on any thread, of each request that failed through a fault of the server.</summary>
    public Action<string>? OnFault { get; init; }

    /// <summary>Hears of what the operator should know as the server starts, such as a bound that it lowered.</summary>
    public Action<string>? OnWarning { get; init; }

    /// <summary>
    /// What the disk of the data folder has free, when not what the system says: a test's own figure, which nothing
    /// else on the machine changes.
    /// </summary>
    internal Func<long>? FreeBytes { get; init; }

    /// <summary>
    /// The files that the process may have open, when not what the system says: a test's own figure, which needs no
    /// limit set on the whole process.
    /// </summary>
    internal Func<long?>? OpenFileLimit { get; init; }

    /// <summary>Sees every request first, to watch it or to play a bad network.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; init; }
}
