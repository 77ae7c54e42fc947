using Constants;
using Game.Testing.Texts;
using Orbelin.Client.Module.TouchEffect;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>
/// A walk through some screens of the game. Every subclass in this assembly is found by itself: <c>./dev screens</c>
/// draws what it shows, and the tests check it in every language.
/// </summary>
public abstract class Tour
{
    private readonly List<string> faults = [];
    private readonly HashSet<(string Text, float Width)> heard = [];
    private readonly HashSet<(string Text, float Width)> familiesJudged = [];
    private List<Label> speeches = [];
    private int framesToLook;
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
        host = host with { ScreenSize = size ?? host.ScreenSize, AfterFrame = tour.HearTalks };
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

    /// <summary>
    /// Checks the line breaks of every text that the tutorial's guide and staff say, in the frame that shows it,
    /// for most are never pictured.
    /// </summary>
    private void HearTalks()
    {
        if (!HearsTalks || Game is not { } game)
        {
            return;
        }

        // A text stays at least as long as it takes to fade in, so the speakers are looked for every few frames.
        if (--framesToLook <= 0)
        {
            var speakers = game.FindAll<TutorialNavigation>().Concat<Component>(game.FindAll<TutorialGuildStaff>());
            speeches = [.. speakers.SelectMany(speaker => game.FindAll<Label>(speaker))];
            framesToLook = 4;
        }

        foreach (var label in speeches.Where(label => label.IsAlive() && label.Owner.ActiveInHierarchy))
        {
            var isNew = heard.Add((label.VisibleText, label.Transform.Size.X));
            if (isNew && ScreenCheck.CheckBreaks(game.Language, label) is { } fault)
            {
                faults.Add($"talk: {fault}");
            }
        }
    }

    /// <summary>Whether the tour passes through the tutorial, whose talks are checked as they are said.</summary>
    protected virtual bool HearsTalks => false;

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
        faults.AddRange(WrappedTextCheck.JudgeFamilies(Game, familiesJudged).Select(fault => $"{name}: {fault}"));

        // The sparks of the last click would lie over whatever was clicked.
        TouchEffectManager.Instance!.Hide();
        onShow?.Invoke(name, Game.Host);
        TouchEffectManager.Instance!.Show();
    }
}
