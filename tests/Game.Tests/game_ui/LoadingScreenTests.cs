/*
 * Follows the loading screen and its icon frame by frame. FadeOut covers the game and ends with
 * the icon showing; FadeIn uncovers it and ends with the icon gone. LoadingScope shows the same
 * icon without the cover for as long as the scope is open. The tests interrupt and repeat these
 * steps and watch the icon's visibility, pulse, positions and use of random numbers.
 */
using Extensions;
using Orbelin.Client;
using Orbelin.Client.Module.LoadingScreen;

namespace Game.Tests.GameUI;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_reveal_cut_short_and_covered_again_still_hides_the_icon_at_the_end()
    {
        var screen = LoadingScreen.Instance!;
        game.Host.Await(screen.FadeOut());
        Assert.True(LoadingIconManager.Instance!.IsLoading);

        game.Do(() => screen.FadeIn().Forget());
        // Stops 0.1 seconds into the reveal, so the next cover starts while the fade is still
        // under way.
        game.Host.StepSeconds(0.1);
        game.Host.Await(screen.FadeOut());
        game.Host.Await(screen.FadeIn());

        Assert.False(LoadingIconManager.Instance!.IsLoading);
    }

    [Fact]
    public void The_icon_comes_in_the_frame_that_the_cover_is_opaque_and_goes_in_the_frame_that_it_is_clear()
    {
        var screen = LoadingScreen.Instance!;
        var cover = screen.GetComponentInChildren<CanvasGroup>()!;
        var seen = new List<(float Cover, bool Icon)>();

        foreach (var fade in new Func<Task>[] { screen.FadeIn, screen.FadeOut, screen.FadeIn })
        {
            game.Host.Enter();
            fade().Forget();
            // Sampled after every frame, because the icon must switch in the very frame in which
            // the cover reaches its end value. Finding both (1, true) and (0, false) below also
            // proves that 30 frames were enough for the fades to finish.
            for (var frame = 0; frame < 30; frame++)
            {
                game.Host.Step();
                seen.Add((cover.Alpha, LoadingIconManager.Instance!.IsLoading));
            }
        }

        Assert.Contains((1f, true), seen);
        Assert.Contains((0f, false), seen);
        // These pairs would be an icon one frame late, at full cover or at a clear screen.
        Assert.DoesNotContain((1f, false), seen);
        Assert.DoesNotContain((0f, true), seen);
    }

    [Fact]
    public void A_hidden_icon_goes_on_pulsing_and_comes_back_mid_pulse()
    {
        using (new LoadingScope(blockInput: false))
        {
            game.Host.StepSeconds(0.2);
        }

        // The icon is hidden for this time. No frame is stepped after it returns, so an alpha
        // below 0.9 must come from a pulse that ran on unseen.
        game.Host.StepSeconds(1.2);
        using var again = new LoadingScope(blockInput: false);

        var alphas = game.Find<LoadingIcon>().GetComponentsInChildren<UIImage>().Select(circle => circle.alpha);
        Assert.Contains(alphas, alpha => alpha < 0.9f);
    }

    [Fact]
    public void The_lights_keep_their_square_however_often_the_icon_comes_and_goes()
    {
        var shown = new List<Vector2[]>();
        for (var time = 0; time < 3; time++)
        {
            using var scope = new LoadingScope(blockInput: false);
            game.Host.StepSeconds(0.2);
            var circles = game.Find<LoadingIcon>().GetComponentsInChildren<UIImage>();
            shown.Add([.. circles.Select(circle => circle.Transform.AnchoredPosition)]);
        }

        // No two lights may share a place; without this check, lights collapsed onto one point
        // would pass the comparison below.
        Assert.Equal(shown[0].Length, shown[0].Distinct().Count());
        Assert.All(shown, positions => Assert.Equal(shown[0], positions));
    }

    [Fact]
    public void The_icon_draws_its_delays_from_a_source_that_a_seeded_game_never_sees()
    {
        RandomUtility.SetRandomSeed(34534);
        // The first number after the seed. Seeding again and drawing after three showings must
        // give the same one; had the icon drawn from this source, the sequence would have moved
        // on.
        var unseen = RandomUtility.RandomInt();

        RandomUtility.SetRandomSeed(34534);
        for (var time = 0; time < 3; time++)
        {
            using var scope = new LoadingScope(blockInput: false);
            game.Host.StepSeconds(0.2);
        }

        Assert.Equal(unseen, RandomUtility.RandomInt());
    }
}
