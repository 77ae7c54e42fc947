using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class StorageLinkTests : ServerTest
{
    [Fact]
    public async Task The_links_of_a_device_that_the_account_moved_away_from_end_with_its_tickets()
    {
        var owner = await NewPlayer();
        await owner.Upload("the old save");
        var (download, upload) = (await owner.DownloadUrl(), await owner.BeginUpload());
        await owner.Write(TransferCodeRecord.Key, "lantern moth");

        var next = NewDevice();
        await next.LogIn(owner.UserCode, "lantern moth").Succeeds();
        await next.Upload("the new save");

        await owner.Get(download).FailsWith(Forbidden);
        await owner.Put(upload, "the old device again").FailsWith(Forbidden);
        Assert.Equal("the new save", await next.Download());
    }
}
