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

    /// <summary>
    /// The network that a caller's address belongs to as a site: for an IPv6 /64, the /48 around it, which one
    /// household or firm may hold whole; an IPv4 address is its own.
    /// </summary>
    public static string SiteOf(string address) =>
        address.EndsWith("/64", StringComparison.Ordinal)
        && IPAddress.TryParse(address[..^3], out var network)
        && network.GetAddressBytes() is { Length: 16 } bytes
            ? $"{new IPAddress([.. bytes[..6], .. new byte[10]])}/48"
            : address;
}
