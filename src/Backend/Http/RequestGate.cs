using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>
/// Turns away the calls and file transfers of an address that sends too many. A ticket is counted only once it is
/// known to be real, by the endpoint that checks it, so that made-up ones leave nothing behind.
/// </summary>
internal sealed class RequestGate(RequestLimits limits)
{
    private readonly Buckets perAddress = new(limits.PerAddress, limits.CountedCallers);

    public int CountedAddresses => perAddress.Count;

    public Task Guard(HttpContext context, RequestDelegate next)
    {
        perAddress.Take(Caller.AddressOf(context));
        return next(context);
    }
}
