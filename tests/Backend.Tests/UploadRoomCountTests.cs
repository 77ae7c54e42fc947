using System.Net;
using Backend.Features;
using Microsoft.AspNetCore.Http;

namespace Backend.Tests;

/// <summary>
/// What the room counts of the uploads under way, which it keeps as they come and go rather than counting them again
/// for each newcomer: an upload counts for its address, its network and the room kept for storing it until it
/// leaves, however it leaves, and only once.
/// </summary>
public sealed class UploadRoomCountTests
{
    private const long File = Limits.FileBytes;

    [Theory]
    [InlineData("192.0.2.1", "192.0.2.1")]
    [InlineData("2001:db8:1:1::1", "2001:db8:1:2::1")]
    public void An_upload_counts_for_its_address_and_its_network_until_it_leaves_once_however_it_leaves(
        string holder, string neighbour)
    {
        var room = new UploadRoom(new FreeSpace(null, 0), new RequestLimits { UploadingPerAddress = 2 * File });
        var first = room.Admit(Request(holder), File);
        var second = room.Admit(Request(neighbour), File);
        Assert.Throws<Refusal>(() => room.Admit(Request(neighbour), File));

        // Left as its spool closes, and again as it is stored: the second leaving takes nothing more off.
        first.Dispose();
        first.Stored();
        first.Dispose();
        var third = room.Admit(Request(neighbour), File);

        Assert.Throws<Refusal>(() => room.Admit(Request(holder), File));
        second.Dispose();
        third.Dispose();
        room.Admit(Request(holder), File);
        room.Admit(Request(neighbour), File);
    }

    [Fact]
    public void The_room_kept_for_storing_follows_the_largest_uploads_still_under_way()
    {
        const long small = UploadRoom.SmallSave;
        var folder = Path.Combine(Path.GetTempPath(), $"room-{Guid.NewGuid():N}");
        var free = 1L << 40;
        var room = new UploadRoom(new FreeSpace(folder, 0, () => free), new RequestLimits());
        var whole = room.Admit(Request("192.0.2.1"), File);

        // Room for a small save and for storing it, beside what the small saves keep and a whole file more: not
        // enough while the whole file under way keeps the room for storing it too.
        const int storing = UploadRoom.RowRoom + UploadRoom.FinishingRoom;
        free = (UploadRoom.AccountsRoom / 2) + small + (storing * small) + File;
        Assert.Throws<Refusal>(() => room.Admit(Request("192.0.2.2"), small));

        whole.Dispose();
        room.Admit(Request("192.0.2.2"), small);
    }

    private static HttpContext Request(string address) =>
        new DefaultHttpContext { Connection = { RemoteIpAddress = IPAddress.Parse(address) } };
}
