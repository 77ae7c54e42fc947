using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Backend.Http;

/// <summary>Who sent a request: the address it came from, and the ticket it carries, if any.</summary>
internal sealed record Caller(string Address, string Ticket)
{
    private const string TicketPrefix = Wire.TicketScheme + " ";

    public static Caller Of(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        var ticket = header.StartsWith(TicketPrefix, StringComparison.Ordinal) ? header[TicketPrefix.Length..] : "";
        return new Caller(AddressOf(context), ticket);
    }

    public static string AddressOf(HttpContext context) => KeyOf(context.Connection.RemoteIpAddress);

    /// <summary>An IPv6 host is given a whole /64 network, so that is what counts as one address.</summary>
    public static string KeyOf(IPAddress? address) =>
        address switch
        {
            null => "",
            { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4().ToString(),
            { AddressFamily: AddressFamily.InterNetworkV6 } v6 => new IPAddress(
                [.. v6.GetAddressBytes()[..8], .. new byte[8]]).ToString() + "/64",
            _ => address.ToString(),
        };
}
