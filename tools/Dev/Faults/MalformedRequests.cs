using System.Text;
using System.Text.Json;
using Backend;
using Contract;
using Game.Testing;
using Services;

namespace Dev.Faults;

/// <summary>
/// Sends the server requests that no game sends, some in another player's name, and checks that none gets a 5xx, that
/// each in the other player's name is refused with a 4xx, and that the other player's data stays as it was.
/// </summary>
internal sealed class MalformedRequests(int count, int seed)
{
    private const string Board = "boss";
    private const string SaveFile = "SaveData.backup";
    private const string OneScore = "{\"statisticName\":\"boss\",\"value\":1}";
    private const string VictimCode = "7A7A-0000-0001";
    private const string VictimSecret = "5555555555555555555555555555555555555555555555555555555555555555";
    private const string AttackerSecret = "6666666666666666666666666666666666666666666666666666666666666666";

    private static readonly string[] OperationNames =
        [.. typeof(Operations).GetFields().Select(field => field.Name), "NoSuchOperation"];

    // The cases that the run makes after the malformed requests, in order, each by the name that runs it alone.
    private static readonly (string Name, Func<FaultReport, Task> Run)[] Suite =
    [
        (nameof(AccountDoors), report => new AccountDoors(report).Run()),
        (nameof(CodeDoors), report => new CodeDoors(report).Run()),
        (nameof(GuessingCrowds), report => new GuessingCrowds(report).Run()),
        (nameof(CostlyCodes), report => new CostlyCodes(report).Run()),
        (nameof(GuessTrickles), report => new GuessTrickles(report).Run()),
        (nameof(CodeLanes), report => new CodeLanes(report).Run()),
        (nameof(Households), report => new Households(report).Run()),
        (nameof(WrongCodeTimes), report => new WrongCodeTimes(report).Run()),
        (nameof(DisguisedNames), report => new DisguisedNames(report).Run()),
        (nameof(ServerFloods), report => new ServerFloods(report).Run()),
        (nameof(FullDisks), report => new FullDisks(report).Run()),
        (nameof(UploadCrowds), report => new UploadCrowds(report).Run()),
        (nameof(HeldRoom), report => new HeldRoom(report).Run()),
        (nameof(FairPaceHolders), report => new FairPaceHolders(report).Run()),
        (nameof(SlowStrangers), report => new SlowStrangers(report).Run()),
        (nameof(KeptConnections), report => new KeptConnections(report).Run()),
        (nameof(FileCrowds), report => new FileCrowds(report).Run()),
    ];

    // Parts of the longer cases, to try one mend without waiting for the rest.
    private static readonly Dictionary<string, Func<FaultReport, Task>> Parts = new()
    {
        ["SpreadTrickle"] = report => new GuessTrickles(report).Spread(),
        ["TrickleAtOwner"] = report => new GuessTrickles(report).AtOwner(TimeSpan.FromMilliseconds(10)),
        ["TrickleAfterFlush"] = report => new GuessTrickles(report).Flushed(),
        ["FreshSetters"] = report => new CodeLanes(report).FreshSetters(accounts: 1000, perSecond: 15, ipv6: false),
        ["FreshSetters48"] = report => new CodeLanes(report).FreshSetters(accounts: 1000, perSecond: 15, ipv6: true),
        ["FreshSetters5000"] = report => new CodeLanes(report).FreshSetters(accounts: 5000, perSecond: 75, ipv6: false),
        ["PatientStrangers"] = report => new CodeLanes(report).PatientStrangers(1000),
        ["PatientStrangers5000"] = report => new CodeLanes(report).PatientStrangers(5000),
        ["Neighbours"] = report => new CodeLanes(report).Neighbours(),
        ["Kept2100"] = report => new KeptConnections(report).Crowd(2100, ipv6: false),
        ["Kept5000"] = report => new KeptConnections(report).Crowd(5000, ipv6: false),
        ["Kept48"] = report => new KeptConnections(report).Crowd(5000, ipv6: true),
        ["WrongCodes2500"] = report => new KeptConnections(report).WrongCodes(2500),
        ["SlowUploads60"] = report => new FileCrowds(report).SlowUploads(addresses: 60, openFiles: null),
        ["SlowUploads60At2048"] = report => new FileCrowds(report).SlowUploads(addresses: 60, openFiles: 2_048),
        ["PackageReaders1500"] = report => new FileCrowds(report).SlowReaders(1_500, each: 1, openFiles: null),
        ["PackageReaders5000"] = report => new FileCrowds(report).SlowReaders(5_000, each: 1, openFiles: null),
        ["PackageReaders1500At2048"] = report => new FileCrowds(report).SlowReaders(1_500, each: 1, openFiles: 2_048),
        ["PackageReaders20x100"] = report => new FileCrowds(report).SlowReaders(20, each: 100, openFiles: null),
        ["SlowUploads200"] = report => new FileCrowds(report).SlowUploads(addresses: 200, openFiles: null),
        ["SlowUploads60At11358"] = report => new FileCrowds(report).SlowUploads(addresses: 60, openFiles: 11_358),
        ["SlowUploads200At11358"] = report => new FileCrowds(report).SlowUploads(addresses: 200, openFiles: 11_358),
        ["SlowUploads200At2048"] = report => new FileCrowds(report).SlowUploads(addresses: 200, openFiles: 2_048),
        ["PackageReaders1500At11358"] = report => new FileCrowds(report).SlowReaders(1_500, each: 1, openFiles: 11_358),
        ["PackageReaders5000At11358"] = report => new FileCrowds(report).SlowReaders(5_000, each: 1, openFiles: 11_358),
        ["PackageReaders5000At2048"] = report => new FileCrowds(report).SlowReaders(5_000, each: 1, openFiles: 2_048),
        ["UploadRoomFigure"] = report => new FairPaceHolders(report).AtTheFigure(),
        ["UploadRoomWholeRun"] = report => new FairPaceHolders(report).AtTheFigureWholeRun(),
        ["WeakSpellings"] = report => new GuessingCrowds(report).FoldedCodesRefused(),
        ["ScriptSpellings"] = report => new GuessingCrowds(report).OtherScriptsRefused(),
        ["NeighbourSets"] = report => new Households(report).NeighbourSets(ipv6: false),
        ["NeighbourSets48"] = report => new Households(report).NeighbourSets(ipv6: true),
        ["OwnSetsAgain"] = report => new Households(report).OwnSetsAgain(),
        ["NeighbourCodes"] = report => new Households(report).NeighbourCodes(),
        ["NeighbourCalls"] = report => new Households(report).NeighbourCalls(),
        ["NeighbourWrongCodes"] = report => new Households(report).NeighbourWrongCodes(),
        ["TrickleFromAnotherAddress"] = async report =>
        {
            await new GuessTrickles(report).FromAnotherAddress(TimeSpan.FromMilliseconds(50));
            await new GuessTrickles(report).FromAnotherAddress(TimeSpan.FromMilliseconds(10));
        },
    };

    private readonly Random random = new(seed);
    private readonly Dictionary<int, int> statuses = [];
    private readonly Dictionary<int, int> victimStatuses = [];
    private AuthenticationContext victim = null!;
    private AuthenticationContext attacker = null!;
    private string victimGift = "";
    private string victimDownload = "";

    public FaultReport Run()
    {
        var report = new FaultReport("malformed requests");
        using var server = new TestBackend();
        var root = server.Url;
        using var http = new HttpClient { BaseAddress = root };
        using var victimClient = new BackendClient(http.BaseAddress);
        using var attackerClient = new BackendClient(http.BaseAddress);
        Prepare(server, http, victimClient, attackerClient).GetAwaiter().GetResult();
        var before = Observe(http, victimClient).GetAwaiter().GetResult();

        for (var sent = 0; sent < count; sent++)
        {
            using var request = Next(http, out var inVictimsName);
            var description = $"{request.Method} {request.RequestUri} {Shown(request)}";
            try
            {
                using var response = http.Send(request);
                var status = (int)response.StatusCode;
                statuses[status] = statuses.GetValueOrDefault(status) + 1;
                if (status >= 500)
                {
                    report.Fault($"{status} for {description}");
                }

                if (inVictimsName)
                {
                    victimStatuses[status] = victimStatuses.GetValueOrDefault(status) + 1;
                }

                // A code that is taken already is answered without a ticket, so that the game draws another.
                var admitted = status < 400 && (request.RequestUri!.OriginalString.Contains("storage")
                    || response.Content.ReadAsStringAsync().GetAwaiter().GetResult()
                        .Contains("sessionTicket", StringComparison.OrdinalIgnoreCase)
                    || !description.Contains(nameof(Operations.LoginWithCustomID), StringComparison.Ordinal));
                if (inVictimsName && admitted)
                {
                    report.Fault($"{status} for {description} in the other player's name");
                }
            }
            catch (HttpRequestException error)
            {
                report.Fault($"No answer to {description}: {error.InnerException?.Message ?? error.Message}");
            }
        }

        var after = Observe(http, victimClient).GetAwaiter().GetResult();
        if (after != before)
        {
            report.Fault($"The other player's data changed.\nBefore: {before}\nAfter:  {after}");
        }

        var seen = string.Join(", ", statuses.OrderBy(entry => entry.Key).Select(e => $"{e.Key} x {e.Value}"));
        var inName = string.Join(", ", victimStatuses.OrderBy(entry => entry.Key).Select(e => $"{e.Key} x {e.Value}"));
        report.Count($"{count} requests sent; statuses seen: {seen}");
        report.Count($"of those, {victimStatuses.Values.Sum()} in the other player's name (a login with their user "
            + $"code, their ticket cut short, their storage link changed), none to be let in: {inName}");
        report.Count($"the other player's data {(after == before ? "unchanged" : "CHANGED")}: {after}");
        using var owner = new BackendClient(http.BaseAddress);
        var ownLogin = owner.Login(new LoginRequest(VictimCode, CreateAccount: false, VictimSecret))
            .GetAwaiter().GetResult();
        if (ownLogin.Payload is null)
        {
            report.Fault("After the strangers' requests the owner's own device cannot log in: "
                + $"{ownLogin.Error?.HttpCode} {ownLogin.Error?.ErrorMessage}");
        }

        foreach (var (name, run) in Suite)
        {
            report.Timed(name, () => run(report)).GetAwaiter().GetResult();
        }

        return report;
    }

    /// <summary>The names of the cases that <see cref="RunCase"/> runs alone.</summary>
    public static IEnumerable<string> Cases => [.. Suite.Select(entry => entry.Name), .. Parts.Keys];

    /// <summary>One case of the run, or one part of a case, alone and without the malformed requests.</summary>
    public static FaultReport RunCase(string name)
    {
        var report = new FaultReport($"requests: {name}");
        var run = Suite.FirstOrDefault(entry => entry.Name == name).Run ?? Parts.GetValueOrDefault(name)
            ?? throw new ArgumentException($"No case {name}. Cases: {string.Join(", ", Cases)}");
        report.Timed(name, () => run(report)).GetAwaiter().GetResult();
        return report;
    }

    private async Task<string> Observe(HttpClient http, BackendClient client)
    {
        var data = await client.Call(Operations.GetUserData, new([]));
        var board = await client.Call(Operations.GetLeaderboard, new(Board, 100));
        var gifts = await client.Call(Operations.GetUserInventory, new());
        var files = await client.Call(Operations.GetFiles, new(new EntityKey(victim.EntityId, victim.EntityType)));
        var name = await client.Call(Operations.GetLeaderboardAroundPlayer, new(Board, 1));
        var stored = files.Payload?.Metadata.GetValueOrDefault(SaveFile) is { } file
            ? await http.GetStringAsync(client.Resolve(file.DownloadUrl))
            : "no file";
        return JsonSerializer.Serialize(new object?[]
        {
            data.Payload?.Data.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}={entry.Value.Value}"),
            board.Payload?.Leaderboard.Where(entry => entry.PlayFabId == victim.PlayFabId)
                .Select(entry => entry.StatValue),
            gifts.Payload?.Inventory.Select(gift => gift.ItemInstanceId),
            name.Payload?.Leaderboard.Select(entry => entry.DisplayName),
            stored,
        });
    }

    private async Task Prepare(TestBackend server, HttpClient http, BackendClient victimClient, BackendClient other)
    {
        victim = await LogIn(victimClient, VictimCode, VictimSecret);
        attacker = await LogIn(other, "7B7B-0000-0002", AttackerSecret);
        await victimClient.Call(Operations.UpdateUserTitleDisplayName, new("Victim"));
        await victimClient.Call(
            Operations.UpdateUserData,
            new(
                new Dictionary<string, string?> { ["Private"] = "mine", ["Public"] = "seen" },
                UserDataPermission.Public));
        await victimClient.Call(Operations.UpdatePlayerStatistics, new([new StatisticUpdate(Board, 1234)]));
        var entity = new EntityKey(victim.EntityId, victim.EntityType);
        var upload = await victimClient.Call(Operations.InitiateFileUploads, new(entity, [SaveFile]));
        await http.PutAsync(
            victimClient.Resolve(upload.Payload!.UploadDetails[0].UploadUrl),
            new StringContent("the victim's save"));
        await victimClient.Call(Operations.FinalizeFileUploads, new(entity, [SaveFile]));
        var files = await victimClient.Call(Operations.GetFiles, new(entity));
        victimDownload = files.Payload!.Metadata[SaveFile].DownloadUrl;
        server.Operator.SendGift(
            VictimCode,
            new Gift("Gold", new GiftContent(GiftContentType.Gold, 1, 100)));
        victimGift = (await victimClient.Call(Operations.GetUserInventory, new())).Payload!.Inventory[0].ItemInstanceId;
        await other.Call(Operations.UpdatePlayerStatistics, new([new StatisticUpdate(Board, 99)]));
    }

    private static async Task<AuthenticationContext> LogIn(BackendClient client, string code, string secret)
    {
        var result = await client.Login(new LoginRequest(code, CreateAccount: true, secret));
        return result.Payload?.AuthenticationContext
            ?? throw new InvalidOperationException($"The account {code} could not be made: {result.Error}");
    }

    /// <param name="inVictimsName">Whether the request claims to be the other player, who never sent it.</param>
    private HttpRequestMessage Next(HttpClient http, out bool inVictimsName)
    {
        var kind = random.Next(10);
        if (kind == 0)
        {
            var (storage, changed) = Storage(http);
            inVictimsName = changed;
            return storage;
        }

        var name = Pick(OperationNames);
        var body = Body(name);
        var request = new HttpRequestMessage(
            random.Next(20) == 0 ? Pick([HttpMethod.Get, HttpMethod.Put, HttpMethod.Delete]) : HttpMethod.Post,
            $"{Wire.ApiFolder}/{(random.Next(30) == 0 ? Mangle(name) : name)}")
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        request.Content.Headers.TryAddWithoutValidation(
            "Content-Type",
            random.Next(10) == 0
                ? Pick(["text/plain", "application/xml", "application/json; charset=latin1"])
                : Wire.MediaType);
        var ticket = random.Next(8) switch
        {
            0 => null,
            1 => Mangle(attacker.ClientSessionTicket, ascii: true),
            2 => victim.ClientSessionTicket[..^1],
            _ => attacker.ClientSessionTicket,
        };
        if (ticket is not null)
        {
            var scheme = Pick([Wire.TicketScheme, "Basic", ""]);
            request.Headers.TryAddWithoutValidation("Authorization", $"{scheme} {ticket}");
        }

        // A login needs no ticket, so one sent with it claims nobody.
        var isLogin = name == nameof(Operations.LoginWithCustomID);
        inVictimsName = isLogin
            ? body.Contains(VictimCode, StringComparison.Ordinal)
            : ticket == victim.ClientSessionTicket[..^1];
        return request;
    }

    /// <summary>The other player's storage link with a part changed: its player, file, expiry or signature.</summary>
    private (HttpRequestMessage Request, bool Changed) Storage(HttpClient http)
    {
        var link = Mangle(victimDownload);
        var method = random.Next(2) == 0 ? HttpMethod.Get : HttpMethod.Put;
        var request = new HttpRequestMessage(method, new Uri(http.BaseAddress!.AbsoluteUri + link.TrimStart('/')))
        {
            Content = method == HttpMethod.Put ? new StringContent("overwritten") : null,
        };

        return (request, method == HttpMethod.Put || Signed(link) != Signed(victimDownload));
    }

    /// <summary>The parts of a download link that its signature covers, as the server reads them.</summary>
    private static string Signed(string link)
    {
        var query = System.Web.HttpUtility.ParseQueryString(link[(link.IndexOf('?') + 1)..]);
        return string.Join('&', new[] { "entity", "name", "expires", "signature" }.Select(key => query[key]));
    }

    private static string Shown(HttpRequestMessage request) =>
        request.Content is ByteArrayContent and not StringContent
            && request.Content.ReadAsStringAsync().GetAwaiter().GetResult() is { } body
            ? body.Length < 300 ? body : "(long body)"
            : "";

    private string Body(string operation)
    {
        var valid = Valid(operation);
        return random.Next(6) switch
        {
            0 => Pick(["", "{", "null", "[]", "\"text\"", "{\"a\":", "{}", "0", "{\"entity\":null}"]),
            1 => Mangle(valid),
            2 => valid[..random.Next(valid.Length + 1)],
            3 => new string('[', random.Next(1, 5000)) + new string(']', random.Next(0, 5000)),
            4 => Oversized(),
            _ => Hostile(operation) ?? Mangle(valid),
        };
    }

    private string Oversized() => random.Next(3) switch
    {
        0 => $"{{\"data\":{{\"k\":\"{new string('x', 70_000)}\"}},\"permission\":\"Private\"}}",
        1 => $"{{\"ids\":[{string.Join(',', Enumerable.Repeat("\"1\"", 5000))}]}}",
        _ => $"{{\"statistics\":[{string.Join(',', Enumerable.Repeat(OneScore, 3000))}]}}",
    };

    /// <summary>Well formed, but aimed at the other player or at the edges of what a field may hold.</summary>
    private string? Hostile(string operation) => operation switch
    {
        nameof(Operations.LoginWithCustomID) => Json(new LoginRequest(
            Pick([VictimCode, VictimCode, victim.PlayFabId, "", new string('A', 5000),
                "../x"]),
            random.Next(2) == 0,
            Pick(["", "00", AttackerSecret, VictimSecret[..^1], new string('7', 64)]),
            Pick([null, null, "", "0000-0000", new string('9', 300)]))),
        nameof(Operations.GetFiles) => Json(new GetFilesRequest(new EntityKey(victim.EntityId, victim.EntityType))),
        nameof(Operations.InitiateFileUploads) or nameof(Operations.FinalizeFileUploads)
            or nameof(Operations.AbortFileUploads) => Json(new FileUploadsRequest(
                new EntityKey(Pick([victim.EntityId, attacker.EntityId, ""]), victim.EntityType),
                [Pick([SaveFile, "../../backend.db", "", new string('f', 3000), "a/b", ".."])])),
        nameof(Operations.ConsumeItem) => Json(new ConsumeItemRequest(
            Pick([victimGift, victimGift.ToUpperInvariant(), "", "1 OR 1=1"]),
            Pick([1, 0, -1, int.MaxValue, int.MinValue]))),
        nameof(Operations.GetUserData) => Json(new GetUserDataRequest(
            Pick<IReadOnlyList<string>>([[], ["Private"], ["Public", "Private"]]),
            Pick([victim.PlayFabId, "", "' OR 1=1 --"]))),
        nameof(Operations.UpdateUserData) => $$"""
            {"data":{"{{Pick(["Private", "", new string('k', 500)])}}":{{Pick(["null", "\"v\"", "1", "{}"])}}},
             "permission":"{{Pick(["Public", "Private", "Everyone", "2", ""])}}","playFabId":"{{victim.PlayFabId}}"}
            """,
        nameof(Operations.UpdatePlayerStatistics) => Json(new UpdatePlayerStatisticsRequest(
            [new StatisticUpdate(Pick([Board, "", null, new string('b', 500)]), Pick([-1, int.MaxValue, 0]),
                Pick<uint?>([null, 0, uint.MaxValue]))])),
        nameof(Operations.GetLeaderboard) or nameof(Operations.GetLeaderboardAroundPlayer) => Json(
            new GetLeaderboardRequest(Pick([Board, null, "", "%"]), Pick<int?>([null, -5, 0, int.MaxValue]))),
        nameof(Operations.UpdateUserTitleDisplayName) => Json(
            new DisplayNameRequest(Pick(["", new string('n', 5000), "\u0000", "<b>x</b>", "\ud800"]))),
        nameof(Operations.GetItems) => Json(new GetItemsRequest([.. Enumerable.Repeat(victimGift, random.Next(100))])),
        nameof(Operations.GetInventoryItems) => Json(
            new GetInventoryItemsRequest(Pick([null, "", "-1", new string('c', 3000), "99999999999999999999"]))),
        nameof(Operations.GetTitleData) => Json(new GetTitleDataRequest([Pick(["", "%", new string('t', 3000)])])),
        _ => null,
    };

    private static string Valid(string operation) => operation switch
    {
        nameof(Operations.LoginWithCustomID) => Json(new LoginRequest("AAAA-BBBB-CCCC", true, new string('1', 64))),
        nameof(Operations.UpdateUserTitleDisplayName) => Json(new DisplayNameRequest("Name")),
        nameof(Operations.GetTitleData) => Json(new GetTitleDataRequest([])),
        nameof(Operations.GetUserData) => Json(new GetUserDataRequest([])),
        nameof(Operations.UpdateUserData) => Json(new UpdateUserDataRequest(
            new Dictionary<string, string?> { ["Key"] = "Value" }, UserDataPermission.Private)),
        nameof(Operations.InitiateFileUploads) or nameof(Operations.FinalizeFileUploads)
            or nameof(Operations.AbortFileUploads) =>
            Json(new FileUploadsRequest(new("id", "title_player_account"), [SaveFile])),
        nameof(Operations.GetFiles) => Json(new GetFilesRequest(new("id", "title_player_account"))),
        nameof(Operations.UpdatePlayerStatistics) => Json(
            new UpdatePlayerStatisticsRequest([new StatisticUpdate(Board, 10)])),
        nameof(Operations.GetLeaderboard) or nameof(Operations.GetLeaderboardAroundPlayer) =>
            Json(new GetLeaderboardRequest(Board, 10)),
        nameof(Operations.ConsumeItem) => Json(new ConsumeItemRequest("item", 1)),
        nameof(Operations.GetItems) => Json(new GetItemsRequest(["item"])),
        nameof(Operations.GetInventoryItems) => Json(new GetInventoryItemsRequest()),
        _ => "{}",
    };

    private static string Json<T>(T value) => JsonSerializer.Serialize(value, Wire.Json);

    /// <summary>Changes, drops or repeats a few characters.</summary>
    private string Mangle(string text, bool ascii = false)
    {
        var characters = new StringBuilder(text);
        for (var changes = random.Next(1, 4); changes > 0 && characters.Length > 0; changes--)
        {
            var at = random.Next(characters.Length);
            switch (random.Next(3))
            {
                case 0:
                    characters[at] = ascii
                        ? Pick(['"', ',', ':', '0', 'x', '%', '='])
                        : Pick(['"', '{', '}', ',', ':', '0', 'x', '\\', '%', '&', '=', '\u00e9', '\u0000']);
                    break;
                case 1:
                    characters.Remove(at, 1);
                    break;
                default:
                    characters.Insert(at, characters[at].ToString(), random.Next(1, 4));
                    break;
            }
        }

        return characters.ToString();
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
