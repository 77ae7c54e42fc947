using Constants;
using Orbelin.Client.Module.TouchEffect;

namespace Game.Testing.Screens;

/// <summary>
/// A walk through some screens of the game. Every subclass in this assembly is found by itself: <c>./dev screens</c>
/// draws what it shows, and the tests check it in every language.
/// </summary>
public abstract class Tour
{
    private readonly List<string> faults = [];
    private Action<string, TestHost>? onShow;

    public static IEnumerable<string> Names => Types.Select(type => type.Name).Order();

    protected TestGame Game { get; private set; } = null!;

    private static IEnumerable<Type> Types =>
        typeof(Tour).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract);

    /// <summary>Walks a tour, and gives a line for each fault of its screens and for whatever stopped it.</summary>
    /// <param name="onShow">Called with the name of each screen while it is showing.</param>
    public static IReadOnlyList<string> Run(
        string name,
        Language language,
        (int Width, int Height)? size = null,
        Action<string, TestHost>? onShow = null)
    {
        var tour = (Tour)Activator.CreateInstance(Types.Single(type => type.Name == name))!;
        var host = new TestHostOptions();
        host = host with { ScreenSize = size ?? host.ScreenSize };
        tour.onShow = onShow;
        try
        {
            using var game = tour.Game = tour.Start(new TestGameOptions { Language = language, Host = host });
            tour.Walk();
        }
        catch (Exception exception)
        {
            tour.faults.Add($"{name} stopped: {exception}");
        }

        return tour.faults;
    }

    protected virtual TestGame Start(TestGameOptions options) => TestGame.Start(Players.MidGame, options);

    protected abstract void Walk();

    /// <summary>Checks the screen as it stands, under the name of an active scene, window or view.</summary>
    /// <param name="state">Tells several pictures of one type apart.</param>
    /// <param name="reachable">The part whose controls must take clicks, where the rest is covered on purpose.</param>
    protected void Show<T>(string? state = null, Entity? reachable = null)
        where T : Component
    {
        Game.Find<T>();
        var name = state is null ? typeof(T).Name : $"{typeof(T).Name}.{state}";
        faults.AddRange(new ScreenCheck(Game).FindFaults(reachable).Select(fault => $"{name}: {fault}"));

        // The sparks of the last click would lie over whatever was clicked.
        TouchEffectManager.Required.Hide();
        onShow?.Invoke(name, Game.Host);
        TouchEffectManager.Required.Show();
    }
}
