namespace Backend.Tests;

public sealed class TitleDataTests : ServerTest
{
    [Fact]
    public async Task It_starts_from_the_release_and_takes_the_operators_values_over_that()
    {
        var player = await NewPlayer();
        string[] keys =
            ["Maintenance", "AndroidAppVersion", "AdSenseEnable", "AssetRootHash_Android", "MasterRootHash"];
        Assert.Equal(["false", "1.2.3", "true", "assets-1", "master-1"], await Read(player, keys));

        Operator.SetTitleData("Maintenance", "true");
        Operator.SetTitleData("AndroidAppVersion", "9.0.0");
        Operator.SetTitleData("AndroidAppVersion", null);
        Assert.Throws<OperatorException>(() => Operator.SetTitleData("Maintenance", "yes"));

        Assert.Equal(["true", "1.2.3", null], await Read(player, "Maintenance", "AndroidAppVersion", "Unknown"));
    }

    [Fact]
    public async Task A_caller_learns_no_developers_code_but_their_own()
    {
        var (developer, player) = (await NewPlayer(), await NewPlayer());

        Operator.SetTitleData(TitleKeys.DeveloperUserIds, $"AAAA-AAAA-AAAA, {developer.UserCode}");

        Assert.Equal([developer.UserCode], await Read(developer, TitleKeys.DeveloperUserIds));
        Assert.Equal([null], await Read(player, TitleKeys.DeveloperUserIds));
    }

    private static async Task<IEnumerable<string?>> Read(Device player, params string[] keys) =>
        keys.Select((await player.Call(Operations.GetTitleData, new(keys)).Succeeds()).Data.GetValueOrDefault);
}
