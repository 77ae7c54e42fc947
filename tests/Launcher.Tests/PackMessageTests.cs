/*
 * Packs the checkout twice, the second time into an empty output folder, and checks that the log
 * then opens with the repack message, as the first pack has left the cache filled.
 */
using Engine.Testing;
using Packer;

namespace Launcher.Tests;

public sealed class PackMessageTests
{
    [Fact]
    public void A_pack_that_the_cache_can_serve_is_not_called_a_first_one()
    {
        ShippedRelease.Pack(PackOptions.OfCheckout, TextWriter.Null);
        using var output = new TemporaryFolder();
        var log = new StringWriter();

        ShippedRelease.Pack(PackOptions.OfCheckout with { OutputFolder = output.Path }, log);

        Assert.Equal(ShippedRelease.Repack, log.ToString().Split(Environment.NewLine)[0]);
    }
}
