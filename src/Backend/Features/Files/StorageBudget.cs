using Backend.Http;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Backend.Features;

/// <summary>
/// What one address may add to the server's disk over time, in the bytes of the files that it sends, and the floor of
/// free space that they must leave. An upload is counted by its declared length before any of it is kept, so that
/// many at once cannot pass the bound together.
/// </summary>
internal sealed class StorageBudget(RequestLimits limits, FreeSpace space)
{
    private const double Megabyte = 1 << 20;

    private readonly Buckets perAddress = new(limits.StoragePerAddress, limits.CountedCallers);

    public Task Guard(HttpContext context, RequestDelegate next)
    {
        if (HttpMethods.IsPut(context.Request.Method))
        {
            // Refused, a file is still read to its end and thrown away, so that the caller hears why.
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.FileBytes;
            // A body without a length may still be a whole file.
            var bytes = Math.Min(context.Request.ContentLength ?? Limits.FileBytes, Limits.FileBytes);
            space.Check(bytes);
            perAddress.Take(Caller.AddressOf(context), Math.Min(bytes / Megabyte, limits.StoragePerAddress.Burst));
        }

        return next(context);
    }
}
