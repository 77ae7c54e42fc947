/*
 * Tests the server over HTTP for what must hold whatever a client sends: acknowledged changes
 * survive a restart, bad input gets a 4xx and never a server fault, a refused request leaves data
 * as it was, and content requests stay inside their folder. Well-formed calls go through the
 * Device helpers, while Post sends raw bodies that the typed client could not produce. The sweeps
 * over operations take their names and request members by reflection.
 */
using System.Net;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Backend.Tests;

public sealed class ServerTests : ServerTest
{
    /// <summary>
    /// Read from the public fields of Operations, so an operation added there joins the sweeps
    /// below by itself.
    /// </summary>
    private static readonly string[] OperationNames = [.. typeof(Operations).GetFields().Select(field => field.Name)];

    [Fact]
    public async Task All_that_was_acknowledged_is_in_the_files_that_a_kill_would_leave()
    {
        var player = await NewPlayer();
        Operator.SendGiftToAll(new Gift("Once", new GiftContent(GiftContentType.Gold, 1, 1)));
        await player.Call(Operations.ConsumeItem, new((await player.Gifts())[0].ItemInstanceId, 1)).Succeeds();
        await player.Upload("save");
        await player.Post(42);

        // The copy is taken while the first server still runs, so nothing that a clean shutdown
        // would write can help.
        await using var restarted = await Start(CopyOfData());

        var device = NewDevice(restarted);
        // The ticket issued by the first server is used before any new login, so the session has
        // to survive as well.
        Assert.Empty((await device.Client.Call(Operations.GetUserInventory, new(), player.Login).Succeeds()).Inventory);
        await device.Client.Login(new(player.UserCode, false, player.Secret)).Succeeds();
        var files = await device.Call(Operations.GetFiles, new(player.Entity)).Succeeds();
        var url = device.Client.Resolve(files.Metadata[Device.Save].DownloadUrl);
        Assert.Equal("save", await device.Get(url).Succeeds());
        Assert.Equal(42, Assert.Single((await device.Top()).Leaderboard).StatValue);
    }

    [Fact]
    public async Task Malformed_requests_get_a_4xx_from_every_operation()
    {
        var player = await NewPlayer();
        foreach (var name in OperationNames)
        {
            // Beside empty, truncated and wrongly typed JSON, these hold an escaped lone surrogate
            // and 5000 nested arrays, which strain the parser rather than the operation.
            foreach (var body in new[] { "", "null", "[]", "{", "\"\\ud800\"", new string('[', 5000) })
            {
                // Name and body stand on both sides only so that a failure shows which pair caused
                // it.
                Assert.Equal((name, body, 400), (name, body, await Post(player, name, body)));
            }
        }

        Assert.Equal(404, await Post(player, "DropTables", "{}"));
        // Leading spaces are valid JSON, so size alone is at fault: the body is 2 bytes over the
        // limit.
        Assert.Equal(413, await Post(player, "GetTime", new string(' ', Limits.RequestBytes) + "{}"));
    }

    [Theory]
    [InlineData("DropTables")]
    [InlineData("GetTime")]
    public async Task A_refused_body_over_the_limit_does_not_break_the_next_request(string name)
    {
        var player = await NewPlayer();
        var oversized = new string(' ', Limits.RequestBytes + 10_000) + "{}";
        for (var round = 0; round < 5; round++)
        {
            // An unknown operation may be refused for its name or for its size, whichever is
            // noticed first.
            Assert.True(await Post(player, name, oversized) is 404 or 413);
            // If the connection is reused, unread bytes of the refused body must not be taken for
            // the start of this request.
            Assert.Equal(200, await Post(player, "GetTime", "{}"));
        }
    }

    [Fact]
    public async Task No_value_in_any_member_faults_the_server()
    {
        var player = await NewPlayer();
        // One body serves all operations, with the player's real code, secret and entity, so that
        // a request is odd only in the member being tried.
        var request = JsonNode.Parse($$"""
            {
              "customId": "{{player.UserCode}}", "createAccount": false, "deviceSecret": "{{player.Secret}}",
              "transferCode": null, "displayName": "a", "keys": [], "playFabId": null, "data": {}, "permission": 0,
              "entity": { "id": "{{player.Entity.Id}}", "type": "player" }, "fileNames": ["a"], "statistics": [],
              "statisticName": "a", "maxResultsCount": 1, "itemInstanceId": "a", "consumeCount": 1, "ids": [],
              "continuationToken": null
            }
            """)!.AsObject();
        string[] values = ["null", "-1", "2147483647", "\"\"", "\"'\\u0000\"", "[null]", "[{}]", "{\"\":null}"];
        foreach (var name in OperationNames)
        {
            // The first type argument of an operation's field is its request type, whose public
            // properties are the members to try.
            var members = typeof(Operations).GetField(name)!.FieldType.GenericTypeArguments[0]
                .GetProperties(BindingFlags.Public | BindingFlags.Instance);
            foreach (var (member, value) in members.SelectMany(member => values.Select(value => (member, value))))
            {
                var mutated = request.DeepClone();
                // The converted name must match the spelling in the body above, or this would add
                // a member instead of replacing one. Parsing "null" gives a null node, which is
                // written as JSON null.
                mutated[Wire.Json.PropertyNamingPolicy!.ConvertName(member.Name)] = JsonNode.Parse(value);
                Assert.True(await Post(player, name, mutated.ToJsonString()) < 500, $"{name} {member.Name} {value}");
            }
        }
    }

    [Fact]
    public async Task A_refused_request_changes_nothing()
    {
        var player = await NewPlayer();
        await player.Write("kept", "yes");
        // These keys alone just fill the limit. With "kept" already stored the player would have
        // one too many, so the whole update is refused.
        var tooMany = Enumerable.Range(0, Limits.UserDataKeysPerPlayer).ToDictionary(i => $"{i}", string? (_) => "x");

        await player.Call(Operations.UpdateUserData, new(tooMany, default)).FailsWith(PlayFabErrorCode.BadRequest);

        Assert.Equal(["kept=yes"], await player.Read());
    }

    [Fact]
    public async Task The_content_folder_is_served_and_nothing_outside_it()
    {
        var device = NewDevice();
        Directory.CreateDirectory(Path.Combine(Release.ContentFolder, "master"));
        File.WriteAllText(Path.Combine(Release.ContentFolder, "master", "a-b_c=="), "table");
        File.WriteAllText(Path.Combine(Folder, "outside"), "private");

        Assert.Equal("table", await device.Get(device.Client.ContentUrl + "master/a-b_c==?v=1&t=2").Succeeds());
        // The parent folder is tried plainly, with encoded dots, with an encoded slash and
        // backslash, and as an absolute path.
        string[] escapes = ["../outside", "%2e%2e/outside", "..%2foutside", "..%5coutside", Folder + "/outside"];
        foreach (var path in escapes)
        {
            // Uri would normally resolve "../" before sending, and the server would never see the
            // path under test.
            var url = new Uri(
                device.Client.ContentUrl + path,
                new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(url)).StatusCode);
        }

        // A data folder inside the content folder would be served to clients, so the server
        // refuses to start on one.
        await Assert.ThrowsAsync<ArgumentException>(() => Start(Path.Combine(Release.ContentFolder, "data")));
    }

    /// <summary>
    /// Sends the body unchanged with the player's valid ticket, so a refusal is not due to a
    /// missing login. A reply without an error counts as 200.
    /// </summary>
    private async Task<int> Post(Device player, string operation, string body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, player.Client.Resolve($"api/{operation}"))
        {
            Content = new StringContent(body),
            Headers = { Authorization = new("Bearer", player.Login.ClientSessionTicket) },
        };
        return (await HttpExchange.Send(Http, request)).Error?.HttpCode ?? 200;
    }
}
