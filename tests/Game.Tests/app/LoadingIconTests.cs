/*
 * Opens and closes loading scopes in different orders and checks when the icon shows. Shown looks
 * for the icon itself in the game, while IsLoading is what the manager says.
 */
using Orbelin.Client;
using Orbelin.Client.Module.LoadingScreen;

namespace Game.Tests.App;

public sealed class LoadingIconTests
{
    // The splash switches the icon off under a scope of its own, so scopes close while it is off.
    [Fact]
    public void The_icon_shows_until_the_last_scope_closes_and_scopes_closed_while_it_was_off_leave_no_debt()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var icons = LoadingIconManager.Instance!;
        bool Shown() => game.FindAll<LoadingIcon>().Count > 0;

        game.Do(() =>
        {
            var open = Enumerable.Range(0, 3).Select(_ => new LoadingScope(blockInput: false)).ToList();
            Assert.True(Shown());
            icons.Enable = false;
            Assert.False(Shown());
            using (new LoadingScope(blockInput: false))
            {
                Assert.False(icons.IsLoading);
            }

            // Three requests opened and three given back while the icon is off must leave none.
            // After that the outer scope makes one and the inner a second, so closing the inner
            // leaves one and the icon stays until the outer closes.
            open.ForEach(scope => scope.Dispose());
            icons.Enable = true;

            var outer = new LoadingScope(blockInput: false);
            using (new LoadingScope(blockInput: false))
            {
            }

            Assert.True(Shown());
            outer.Dispose();
            Assert.False(Shown());
        });
    }

    [Fact]
    public void A_scope_closed_twice_gives_back_only_its_own_request()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        bool Shown() => game.FindAll<LoadingIcon>().Count > 0;

        game.Do(() =>
        {
            var other = new LoadingScope(blockInput: false);
            var twice = new LoadingScope(blockInput: false);
            twice.Dispose();
            // The second call must do nothing. If it gave back another request, the icon would
            // vanish while the other scope is still open.
            twice.Dispose();
            Assert.True(LoadingIconManager.Instance!.IsLoading);
            Assert.True(Shown());
            other.Dispose();
            Assert.False(Shown());
        });
    }
}
