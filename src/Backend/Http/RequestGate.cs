using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>Turns away the calls and file transfers of an address or a ticket that sends too many.</summary>
internal sealed class RequestGate(RequestLimits limits)
{
    private readonly Buckets perAddress = new(limits.PerAddress);
    private readonly Buckets perTicket = new(limits.PerTicket);

    public Task Guard(HttpContext context, RequestDelegate next)
    {
        var caller = Caller.Of(context);
        perAddress.Take(caller.Address);
        if (caller.Ticket.Length > 0)
        {
            perTicket.Take(caller.Ticket);
        }

        return next(context);
    }
}
