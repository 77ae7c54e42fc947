/*
 * Lets a seeded Monkey play a mid-game and a late-game save, then checks that it gathered no
 * faults and saw more than one scene.
 */
namespace Game.Tests.App;

public sealed class RandomPlayTests
{
    public static readonly TheoryData<string> Saves = ["middle", "late"];

    [Theory]
    [MemberData(nameof(Saves))]
    public void Random_clicks_drags_escapes_and_clock_jumps_log_no_error_and_leave_no_lock(string save)
    {
        using var game = TestGame.Start(save == "late" ? Players.LateGame : Players.MidGame, Monkey.Options);
        // The name's length is the seed, 6 for "middle" and 4 for "late".
        var monkey = new Monkey(game, seed: save.Length);

        monkey.Play(frames: 3000);

        Assert.Empty(monkey.Faults);
        Assert.True(monkey.ScenesSeen.Count > 1, $"The monkey stayed in {string.Join(", ", monkey.ScenesSeen)}.");
    }
}
