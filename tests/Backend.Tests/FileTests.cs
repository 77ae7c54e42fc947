/*
 * Checks the steps of a file upload and who may take them: begin gives a link, a put to the link
 * sends the contents, and finalize makes them the file that downloads return, while abort drops
 * them. The tests break this order, cut uploads short, act on another player's entity, alter the
 * links and pass bad names. After the refusals they download or finalize again, to show that the
 * stored file or the waiting upload was not touched.
 */
using System.Net.Sockets;
using System.Text;
using Backend.Features;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class FileTests : ServerTest
{
    [Fact]
    public async Task The_old_file_stands_until_a_whole_upload_is_finalized()
    {
        var player = await NewPlayer();
        // Aborting when nothing was begun is no error.
        await player.Call(Operations.AbortFileUploads, player.SaveFile).Succeeds();
        await player.Upload("old");

        await player.Put(await player.BeginUpload(), "aborted").Succeeds();
        await player.Call(Operations.AbortFileUploads, player.SaveFile).Succeeds();
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).FailsWith(UploadIncomplete);

        var replaced = await player.BeginUpload();
        await player.Put(replaced, "replaced").Succeeds();
        // Beginning again for the same file voids the earlier link and the contents already sent
        // to it, so the late put finds nothing.
        var url = await player.BeginUpload();
        await player.Put(replaced, "late").FailsWith(NotFound);
        // Only the four bytes of "half" arrive out of 100 declared, and the finalize below must
        // not take them for an upload.
        await PutCutShort(new Uri(url), declaredLength: 100);
        Assert.Contains(" 413 ", await PutCutShort(new Uri(url), declaredLength: Limits.FileBytes + 1));
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).FailsWith(UploadIncomplete);

        var large = new string('x', 1 << 20);
        await player.Put(url, large).Succeeds();
        // One name without contents fails the whole call, so the save that did arrive is not put
        // in place either. It stays waiting, and the finalize after the download succeeds.
        await player.Call(Operations.FinalizeFileUploads, new(player.Entity, [Device.Save, "never sent"]))
            .FailsWith(UploadIncomplete);
        Assert.Equal("old", await player.Download());
        await player.Call(Operations.FinalizeFileUploads, player.SaveFile).Succeeds();
        Assert.Equal(large, await player.Download());
    }

    [Fact]
    public async Task Another_players_entity_is_refused()
    {
        var (owner, thief) = (await NewPlayer(), await NewPlayer());
        // Sent but not finalized, so that a finalize or abort by the thief would have something to
        // spoil.
        await owner.Put(await owner.BeginUpload(), "save").Succeeds();

        await thief.Call(Operations.GetFiles, new(owner.Entity)).FailsWith(Forbidden);
        await thief.Call(Operations.InitiateFileUploads, owner.SaveFile).FailsWith(Forbidden);
        await thief.Call(Operations.FinalizeFileUploads, owner.SaveFile).FailsWith(Forbidden);
        await thief.Call(Operations.AbortFileUploads, owner.SaveFile).FailsWith(Forbidden);

        await owner.Call(Operations.FinalizeFileUploads, owner.SaveFile).Succeeds();
        Assert.Equal("save", await owner.Download());
    }

    [Fact]
    public async Task A_link_is_good_for_one_entity_name_and_method_and_not_for_long()
    {
        var (owner, thief) = (await NewPlayer(), await NewPlayer());
        await owner.Upload("precious");
        await thief.Upload("worthless");
        var (read, write) = (await thief.DownloadUrl(), await thief.BeginUpload());

        await thief.Get(read.Replace(thief.Login.EntityId, owner.Login.EntityId)).FailsWith(Forbidden);
        await thief.Put(write.Replace(thief.Login.EntityId, owner.Login.EntityId), "x").FailsWith(Forbidden);
        await thief.Get(read.Replace(Device.Save, "other")).FailsWith(Forbidden);
        // Puts a 1 before the number to claim a later expiry, which must break the link like any
        // other change.
        await thief.Get(read.Replace("expires=", "expires=1")).FailsWith(Forbidden);
        await thief.Put(read, "x").FailsWith(Forbidden);
        await thief.Get(write).FailsWith(Forbidden);

        await thief.Get(read).Succeeds();
        Clock.Advance(StorageLinks.Lifetime);
        await thief.Get(read).FailsWith(Forbidden);
    }

    [Fact]
    public async Task Paths_and_too_many_files_are_refused()
    {
        var player = await NewPlayer();
        foreach (var name in new[] { "../backend.db", "/etc/passwd", @"a\b", "C:x", "..", "", "a\0b" })
        {
            await player.Call(Operations.InitiateFileUploads, new(player.Entity, [name])).FailsWith(BadRequest);
        }

        // Uploads that were merely begun count towards the limit: no contents are sent for these
        // names, yet one name more is refused.
        string[] names = [.. Enumerable.Range(0, Limits.FilesPerPlayer).Select(i => $"{i}")];
        await player.Call(Operations.InitiateFileUploads, new(player.Entity, names)).Succeeds();
        await player.Call(Operations.InitiateFileUploads, player.SaveFile).FailsWith(BadRequest);
    }

    private static async Task<string> PutCutShort(Uri url, int declaredLength)
    {
        using var client = new TcpClient(url.Host, url.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"PUT {url.PathAndQuery} HTTP/1.1\r\nHost: x\r\nContent-Length: {declaredLength}\r\n\r\nhalf"));
        // Ends the sending side only, so the server sees the body stop short while its answer can
        // still be read. A length above the limit is refused from the header alone, so there the
        // connection stays open.
        if (declaredLength <= Limits.FileBytes)
        {
            client.Client.Shutdown(SocketShutdown.Send);
        }

        try
        {
            return await new StreamReader(stream).ReadLineAsync() ?? "";
        }
        catch (IOException)
        {
            // The server may drop the connection instead of answering a body cut short, so a
            // broken connection counts as an empty answer, as does one closed without a line.
            return "";
        }
    }
}
