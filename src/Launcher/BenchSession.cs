using System.Diagnostics;
using Constants;
using Engine;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Gacha;
using R3;
using SkiaSharp;

namespace Launcher;

/// <summary>
/// The memory bench's session, played in the game's own process on the player's own save: past the title, each main
/// scene twice, every window of home and of its menu, a battle, ten-draws, and then every language, each with its
/// scenes again; all of it twice. At the end of each stage it writes a line, and it goes on when a line comes back, so
/// that the bench reads the process's memory from outside while the game stands on that stage. It ends the game when
/// it is done, as closing the window does.
/// </summary>
internal sealed partial class BenchSession(Runtime runtime, Func<long> graphicsCacheBytes)
{
    /// <summary>Begins the line of a stage, which goes on with its name and what the game says of its memory.</summary>
    public const string StageLine = "Stage: ";

    /// <summary>Begins the line that says why the session stopped short.</summary>
    public const string FailureLine = "The session failed: ";

    private const int Rounds = 2;
    private const int QuietFrames = 4;
    private const int TenDraws = 3;
    private const uint TenDrawId = 100002;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Every main scene, from the one after home round to home again.</summary>
    private static readonly Scenes[] Tabs = [.. MainScenes.All.Skip(1), Scenes.Home];

    /// <summary>The buttons of home that open a window.</summary>
    private static readonly Enum[] HomeWindows =
    [
        TextData.Home.ButtonMission, TextData.Home.ButtonGift, TextData.Home.ButtonAdsense, TextData.Home.ButtonMenu,
    ];

    /// <summary>The buttons of home's menu that open a window over it.</summary>
    private static readonly Enum[] MenuWindows =
    [
        TextData.Home.MenuWindow_Storage, TextData.Home.MenuWindow_Bgm, TextData.Home.MenuWindow_Sound,
        TextData.Home.MenuWindow_PushNotify, TextData.Home.MenuWindow_Language, TextData.Home.MenuWindow_UserTransfer,
        TextData.Home.MenuWindow_Service, TextData.Home.MenuWindow_Contact,
    ];

    private static readonly Language[] Languages =
    [
        Language.Japanese, Language.Korean, Language.TraditionalChinese, Language.SimplifiedChinese,
        Language.Spanish, Language.English,
    ];

    /// <summary>Plays the session on the game's thread, and quits the game at its end, or at a failure.</summary>
    public void Start() => runtime.Post(() => _ = Run());

    private static Scenes? Scene => SceneManager.Instance.Current?.Identifier;

    private static Modules.Window.Window? TopWindow => PopupManager.Instance?.GetCurrentWindow();

    /// <summary>No scene is changing and input is free.</summary>
    private static bool IsIdle => Scene is not (null or Scenes.Boot)
        && !SceneManager.Instance.IsTransition
        && !BlockInputManager.Instance.IsBlocking;

    private async Task Run()
    {
        try
        {
            await PassTitle();
            await Stage("just after start");
            for (var round = 1; round <= Rounds; round++)
            {
                await VisitTabs(times: 2);
                await Stage($"round {round}: after each main scene twice");
                await LookThroughWindows();
                await Stage($"round {round}: after home's windows and its menu's");
                await Fight();
                await Stage($"round {round}: after a battle");
                await DrawTens();
                await Stage($"round {round}: after {TenDraws} ten-draws");
                foreach (var language in Languages)
                {
                    await SwitchTo(language);
                    await VisitTabs(times: 1);
                    await Stage($"round {round}: after {language} and its scenes");
                }
            }
        }
        catch (Exception exception)
        {
            Console.Out.WriteLine($"{FailureLine}{exception.Message.ReplaceLineEndings(" ")}");
            Log.Exception(exception);
        }

        Console.Out.Flush();
        Application.Quit();
    }

    /// <summary>
    /// Says that a stage is reached, with the managed heap as the last collection left it (none is forced here),
    /// Skia's textures and its glyphs, all in bytes, and waits for the bench to have measured.
    /// </summary>
    private async Task Stage(string name)
    {
        var managed = GC.GetGCMemoryInfo();
        var figures = new[]
        {
            managed.HeapSizeBytes, managed.TotalCommittedBytes, graphicsCacheBytes(), SKGraphics.GetFontCacheUsed(),
        };
        Console.Out.WriteLine($"{StageLine}{name}\t{string.Join('\t', figures)}");
        Console.Out.Flush();
        if (await Frame.RunInBackground(Console.In.ReadLine) is null)
        {
            throw new InvalidOperationException("The bench has gone.");
        }
    }

    /// <summary>Taps the title, as a player does, and answers its questions until home is shown.</summary>
    private async Task PassTitle()
    {
        await Until(() => Scene == Scenes.Title && IsIdle, "the title");
        await Frame.DelayUnscaled(1);
        await Tap(Screen.Size / 2);
        await Until(
            () => Scene == Scenes.Home && IsIdle && TopWindow is null,
            "home",
            () => ClickFirstShown(
                TextData.Home.ServiceWindow_AcceptButton, TextData.Common.Yes, TextData.Common.OK,
                TextData.Common.Close));
    }

    private async Task VisitTabs(int times)
    {
        for (var i = 0; i < times; i++)
        {
            foreach (var tab in Tabs)
            {
                await GoTo(MainScenes.ArgumentOf(tab));
                await Frame.DelayUnscaled(1);
            }
        }
    }

    /// <summary>Opens each window of home and of its menu and closes it, as a player looks through them.</summary>
    private async Task LookThroughWindows()
    {
        if (Scene != Scenes.Home)
        {
            await GoTo(MainScenes.ArgumentOf(Scenes.Home));
        }

        // Home shows the advertisements' button only where they are on.
        var adverts = SystemModel.Instance.IsAdSenseEnable;
        foreach (var button in HomeWindows.Where(button => adverts || !button.Equals(TextData.Home.ButtonAdsense)))
        {
            await Open(button);
            await Close();
        }

        foreach (var button in MenuWindows)
        {
            await Open(TextData.Home.ButtonMenu);
            await Open(button);
            await Close();
            await Close();
        }
    }

    private async Task Open(Enum button)
    {
        var under = TopWindow;
        await Until(() => IsIdle && Shows(button) is not null, $"the button {button}");
        await Click(Shows(button)!);
        await Until(() => IsIdle && TopWindow is { } top && top != under, $"the window of {button}");
        await Frame.DelayUnscaled(0.5f);
    }

    /// <summary>Closes the topmost window with the back key, as a player may.</summary>
    private async Task Close()
    {
        var closing = TopWindow;
        await Press(Key.Escape);
        await Until(() => IsIdle && TopWindow != closing, $"{closing?.GetType().Name} to close");
    }

    /// <summary>Sets out on the first quest with the first four, on full auto, and plays to its spoils.</summary>
    private async Task Fight()
    {
        var quest = QuestMaster.GetAllRecords().Where(row => row.QuestGroup == QuestConstants.QuestGroup.Normal)
            .MinBy(row => row.QuestId)!.QuestId;
        var party = UserCharacterModel.Instance.Characters.Take(4).Select(character => character.UniqueId);
        UserQuestModel.Instance.QuestChallenge(quest);
        var data = new ExploreData
        {
            questId = quest,
            floor = 1,
            userCharacterIds = [.. party],
            userFacilities = [.. UserFacilityModel.Instance.GetAllFacilitys()],
        };
        SceneManager.Instance.Transition(
            new ExploreSceneArgument { exploreData = data }, registerHistory: false, LoadSceneMode.Single);
        await Until(() => BattleManager.Exists && BattleManager.Instance.Step == BattleStep.Main, "the first fight");
        BattleManager.Instance.SetAutoMode(AutoModeType.AutoHighSpeed);
        await Until(
            () => Scene == Scenes.Quest && IsIdle,
            "the quest scene after the spoils",
            () => ClickFirstShown(TextData.Common.OK, TextData.Window.AppReviewWindow_NextTimeButton));
        await GoTo(MainScenes.ArgumentOf(Scenes.Home));
    }

    /// <summary>Ten-draws one after another, as a player taps through them, and back to home.</summary>
    private async Task DrawTens()
    {
        await GoTo(MainScenes.ArgumentOf(Scenes.Gacha));
        await Frame.DelayUnscaled(1);
        var started = 0;
        await Until(
            () => started == TenDraws && IsIdle && TopWindow is null && Shows(TextData.Gacha.ReturnGachaTop) is null,
            "the draws' page after the last draw",
            () =>
            {
                if (TopWindow is CommonDialog && Shows(TextData.Common.Yes) is { } yes)
                {
                    return Click(yes);
                }

                if (TopWindow is CommonDialog)
                {
                    // The news of a new adventurer.
                    return Press(Key.Escape);
                }

                if (Shows(TextData.Gacha.ReturnGachaTop) is { } back)
                {
                    return Click(back);
                }

                var draw = FindAll<GachaButtonView>().FirstOrDefault(button => button.GachaId == TenDrawId)?.Button;
                if (started < TenDraws && draw is not null && CanClick(draw))
                {
                    started++;
                    return Click(draw);
                }

                return null;
            });
        await GoTo(MainScenes.ArgumentOf(Scenes.Home));
    }

    /// <summary>As the language window does it.</summary>
    private static async Task SwitchTo(Language language)
    {
        LangageManager.Instance.SetLanguage(language);
        await LangageManager.Instance.LoadTextData();
        await SceneManager.Instance.UnloadAllCacheScene().WaitAsync();
        SceneManager.Instance.Reload();
        await Frame.Next();
        await Until(() => IsIdle, "the scene in its new language");
    }

    private static async Task GoTo(SceneArgument argument)
    {
        SceneManager.Instance.Transition(argument);
        await Frame.Next();
        await Until(() => IsIdle && Scene == argument.Identifier, $"the scene {argument.Identifier}");
    }

    /// <summary>
    /// Waits until the condition has held for a few frames, as one flow often hands over to the next with a frame or
    /// two in between. Whenever the game has been idle for as long and the condition does not hold, the step may act,
    /// and give a task that ends when it has.
    /// </summary>
    private static async Task Until(Func<bool> condition, string description, Func<Task?>? step = null)
    {
        var waited = Stopwatch.StartNew();
        var (held, quiet) = (0, 0);
        while ((held = condition() ? held + 1 : 0) <= QuietFrames)
        {
            if (waited.Elapsed > Patience)
            {
                var shown = string.Join(" | ", ShownLabels().Select(label => label.VisibleText));
                throw new TimeoutException($"Still waiting for {description}. Shown: {shown}");
            }

            quiet = IsIdle ? quiet + 1 : 0;
            if (held == 0 && quiet > QuietFrames && step?.Invoke() is { } acting)
            {
                await acting;
                quiet = 0;
            }

            await Frame.Next();
        }
    }
}
