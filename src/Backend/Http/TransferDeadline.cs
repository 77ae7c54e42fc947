using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Breaks off a request still under way after the longest time that a transfer may take. The slowest pace alone
/// would let a caller that reads just fast enough hold a connection for an hour with one download.
/// </summary>
internal sealed class TransferDeadline(TimeSpan longest)
{
    public async Task Guard(HttpContext context, RequestDelegate next)
    {
        using var timer = new CancellationTokenSource(longest);
        await using var breaking = timer.Token.Register(context.Abort);
        await next(context);
    }
}
