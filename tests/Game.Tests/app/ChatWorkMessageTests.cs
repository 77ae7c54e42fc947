/*
 * Posts through ChatWorkMessage to a local TestBackend that echoes the token, path and body, so
 * each test reads from the reply what was sent. The constructor points the address setting at the
 * listener and Dispose clears it again.
 */
using Microsoft.AspNetCore.Http;
using Modules.Devkit.ChatWork;

namespace Game.Tests.App;

public sealed class ChatWorkMessageTests : IDisposable
{
    private readonly TestBackend listener = new();

    public ChatWorkMessageTests()
    {
        listener.Handle("/v2/rooms/7/", async context =>
        {
            var request = context.Request;
            var body = await new StreamReader(request.Body).ReadToEndAsync();
            await context.Response.WriteAsync($"{request.Headers["x-chatworktoken"]} {request.Path} {body}");
        });

        // The address setting is the process's, and no other test reads it.
        Environment.SetEnvironmentVariable(ChatWorkMessage.ApiUrlSetting, listener.ContentUrl);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(ChatWorkMessage.ApiUrlSetting, null);
        listener.Dispose();
    }

    [Fact]
    public async Task Each_poster_sends_its_own_token()
    {
        // The form encoding turns "a & b" into a+%26+b. A bare ampersand would end the body field
        // early.
        Assert.EndsWith("/messages self_unread=1&body=a+%26+b", await Poster("first").SendMessage("a & b", 1));
        Assert.StartsWith("second ", await Poster("second").SendMessage("c", 0));
        // Only room 7 has a handler, so a post to room 8 fails and the failure must reach the
        // caller.
        await Assert.ThrowsAsync<HttpRequestException>(() => Poster("third", room: 8).SendMessage("d", 0));
    }

    [Fact]
    public async Task A_display_name_cannot_break_out_of_its_header()
    {
        using var folder = new TemporaryFolder();
        var path = folder.Combine("log.txt");
        // The file doesn't exist yet, which gives null and no exception.
        Assert.Null(await Poster("token").SendFile(path));
        File.WriteAllText(path, "contents");

        var echo = await Poster("token").SendFile(path, "Look", "灯\"\r\nEvil: 1\\");

        // The quote, line break and backslash arrive as %22, %0D%0A and %5C, so "Evil: 1" stays
        // inside the file name and starts no header line.
        Assert.Contains("form-data; name=\"file\"; filename=\"灯%22%0D%0AEvil: 1%5C\"\r\n\r\ncontents", echo);
        Assert.Contains("form-data; name=\"message\"\r\n\r\nLook", echo);
    }

    [Fact]
    public async Task A_posted_form_is_left_to_its_caller()
    {
        using var form = new MultipartFormDataContent { new StringContent("again") };
        await Poster("token").PostAsync(Poster("token").GetRequestUrl() + "files", form);
        // Reading a disposed form would throw, so this passes only if PostAsync left it open.
        Assert.Contains("again", await form.ReadAsStringAsync());
    }

    private static ChatWorkMessage Poster(string token, ulong room = 7) => new(token, room);
}
