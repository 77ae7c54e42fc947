using Constants;
using Engine.Desktop;
using Extensions;
using Game.Testing;
using Orbelin.Client;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using System.Runtime.InteropServices;
using R3;

namespace Dev.Bench;

/// <summary>
/// A player's session in the real window, every frame drawn into it: each tab twice, a battle, ten-draws, and then
/// every language, each with its tabs again; all of it twice. The memory is the whole process's, resident, and so
/// holds the bench's own: its files are named apart, while the code compiled from them and the mid-game player that it
/// builds are not. The player's own game, started as a player starts it, is measured on its title beside it.
/// </summary>
internal static partial class MemorySession
{
    private const double Budget = 400;
    private const double GrowthBudget = 25;
    private const int TenDrawFrames = 1500;

    /// <summary>Every main scene, from the one after home round to home again.</summary>
    private static readonly Scenes[] Tabs = [.. MainScenes.All.Skip(1), Scenes.Home];

    private static readonly Language[] Languages =
    [
        Language.Japanese, Language.Korean, Language.TraditionalChinese, Language.SimplifiedChinese,
        Language.Spanish, Language.English,
    ];

    public static IEnumerable<Figure> Measure(IReadOnlyList<string> names)
    {
        var title = PlayerGame.OnTitle();
        Console.Error.WriteLine($"  the player's game on its title: {title.OutsideBreakdown}");
        using var window = new DesktopHost(new WindowOptions("Orbelin bench", 1280, 720) { WaitsForDisplay = false });
        using var renderer = new FrameRenderer();
        var options = new TestGameOptions
        {
            Host = new TestHostOptions
            {
                IsDebugBuild = false,
                OwnsProcess = true,
                Audio = window.Audio,
                AfterFrame = () => window.Draw(renderer.Draw),
            },
        };
        var samples = new List<(string Stage, Resident Memory)>();
        void Sample(string stage)
        {
            samples.Add((stage, Resident.Measure(window.GraphicsCacheBytes)));
            Console.Error.WriteLine($"  {stage}: {samples[^1].Memory.Breakdown}");
        }

        using var game = TestGame.Start(Players.MidGame, options);
        game.Host.StepSeconds(2);
        Sample("just after start");
        for (var round = 1; round <= 2; round++)
        {
            VisitTabs(game, times: 2);
            Sample($"round {round}: after each tab twice");
            Fight(game);
            Sample($"round {round}: after a battle");
            DrawTens(game);
            Sample($"round {round}: after ten-draws");
            foreach (var language in Languages)
            {
                SwitchTo(game, language);
                VisitTabs(game, times: 1);
                Sample($"round {round}: after {language}");
            }
        }

        // What the C library holds freed but has not given back, which a session that frees much leaves behind.
        _ = TrimNativeHeap(0);
        Sample("the same, once the C library gives back what is free");
        foreach (var (stage, memory) in samples)
        {
            yield return new Figure($"resident, {stage}", memory.Breakdown, "", null);
        }

        yield return new Figure("resident, the player's own game on its title", title.OutsideBreakdown, "", null);
        var highest = samples.MaxBy(sample => sample.Memory.Total);
        yield return Figure.Of(
            $"highest resident memory of the session ({highest.Stage})", highest.Memory.Total, "MB", Budget,
            "under 400 MB");
        var firstRound = samples.Last(sample => sample.Stage.StartsWith("round 1", StringComparison.Ordinal));
        var growth = samples[^2].Memory.Total - firstRound.Memory.Total;
        yield return Figure.Of(
            "resident growth over the second round", growth, "MB", GrowthBudget, "not growing: under 25 MB");
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimNativeHeap(nuint pad);

    private static void VisitTabs(TestGame game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            foreach (var tab in Tabs)
            {
                game.GoTo(MainScenes.ArgumentOf(tab));
                game.Host.StepSeconds(1);
            }
        }
    }

    private static void Fight(TestGame game)
    {
        game.Host.Enter();
        var quest = QuestMaster.GetAllRecords().Where(row => row.QuestGroup == QuestConstants.QuestGroup.Normal)
            .MinBy(row => row.QuestId)!.QuestId;
        using var run = new DungeonRun(game.Host, quest, UserCharacterModel.Instance.Characters.Take(4).ToArray());
        run.Play();
        game.GoTo(MainScenes.ArgumentOf(Scenes.Home));
    }

    private static void DrawTens(TestGame game)
    {
        game.GoTo(MainScenes.ArgumentOf(Scenes.Gacha));
        game.Host.StepSeconds(2);
        for (var frame = 0; frame < TenDrawFrames; frame++)
        {
            TenDraws.Play(game, frame);
            game.Host.Step();
        }

        game.Host.StepSeconds(2);
        game.GoTo(MainScenes.ArgumentOf(Scenes.Home));
    }

    /// <summary>As the language window does it.</summary>
    private static void SwitchTo(TestGame game, Language language)
    {
        game.Host.Enter();
        game.Host.Await(Switch());
        game.Settle();

        async Task Switch()
        {
            LangageManager.Instance.SetLanguage(language);
            await LangageManager.Instance.LoadTextData();
            await SceneManager.Instance.UnloadAllCacheScene().WaitAsync();
            SceneManager.Instance.Reload();
        }
    }
}
