using Backend.Http;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Backend.Features;

/// <summary>
/// What one address, and one IPv6 /48 over all its /64s, may add to the server's disk over time, in the bytes of the
/// files that it sends, and the floor of free space that they must leave. An upload is charged by its declared
/// length before any of it is kept, so that many at once cannot pass the bound together, and given its charge back
/// if the server refuses it; one that is not stored otherwise keeps the charge for what of it arrived.
/// </summary>
internal sealed class StorageBudget(RequestLimits limits, FreeSpace space)
{
    private const double Megabyte = 1 << 20;

    private readonly Buckets perAddress = new(limits.StoragePerAddress, limits.CountedCallers);
    private readonly Buckets per48 = new(limits.StoragePer48, limits.CountedCallers);

    public Task Guard(HttpContext context, RequestDelegate next)
    {
        if (HttpMethods.IsPut(context.Request.Method))
        {
            // Refused, a file is still read to its end and thrown away, so that the caller hears why.
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.FileBytes;
            space.CheckFloor();
        }

        return next(context);
    }

    /// <summary>Charges an upload of the given length to its caller; what is not kept is given back.</summary>
    /// <exception cref="Refusal">The address or its network has sent that much of late.</exception>
    public UploadCharge Take(HttpContext context, long bytes)
    {
        var address = Caller.AddressOf(context);
        var site = Caller.SiteOf(address);
        var megabytes = Math.Min(bytes / Megabyte, Math.Min(limits.StoragePerAddress.Burst, limits.StoragePer48.Burst));
        perAddress.Take(address, megabytes);
        if (site != address)
        {
            try
            {
                per48.Take(site, megabytes);
            }
            catch
            {
                perAddress.Give(address, megabytes);
                throw;
            }
        }

        return new UploadCharge(bytes, given =>
        {
            var back = bytes == 0 ? 0 : megabytes * given / bytes;
            perAddress.Give(address, back);
            if (site != address)
            {
                per48.Give(site, back);
            }
        });
    }
}
