using Constants;
using Extensions;
using Game.Testing;
using Game.Testing.Screens;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Equipment;

namespace Dev.Bench;

/// <summary>
/// A screen whose frames the bench times in the real window: how the game gets there, and what the player does on
/// each measured frame, counted from zero.
/// </summary>
internal sealed record ScreenCase(string Name, Func<TestGameOptions, TestGame> Open, Action<TestGame, int>? Play = null)
{
    private const int FlingFrames = 6;
    private const int FlingPeriod = 90;
    private const float FlingPixels = 120;

    // A quest that the party wins floor by floor, which with eight enemies on each floor lasts past the bench.
    private const uint EightEnemyQuest = 101004;
    private const uint EightEnemies = 8;

    private static readonly Player TwoThousandPieces = Players.AfterTutorial.With(() =>
    {
        var ids = EquipmentMaster.GetAllRecords().Select(record => record.EquipmentId).ToArray();
        var owned = UserEquipmentModel.Instance.GetAllEquipments().Count();
        for (var i = owned; i < 2000; i++)
        {
            UserEquipmentModel.Instance.Add(ids[i % ids.Length]);
        }
    });

    public static IReadOnlyList<ScreenCase> All { get; } =
    [
        new("title", options => Settled(TestGame.Launch(Players.MidGame, options), game => game.PassSplash())),
        new("home", options => Settled(TestGame.Start(Players.MidGame, options), _ => { })),
        new("equipment list of 2,000", options =>
            Settled(TestGame.Start(TwoThousandPieces, options), game => game.GoTo(new EquipmentSceneArgument())),
            Fling),
        new("battle of eight enemies at top speed", OpenEightEnemyBattle, KeepFighting),
        new("ten-draws", TenDraws.Open, TenDraws.Play),
    ];

    public static IReadOnlyList<string> Names => [.. All.Select(screen => screen.Name)];

    /// <summary>The home screen with nothing happening, on which a frame should allocate almost nothing.</summary>
    public static ScreenCase Idle => All.Single(screen => screen.Name == "home");

    private static TestGame Settled(TestGame game, Action<TestGame> lead)
    {
        lead(game);
        game.Host.StepSeconds(2);
        return game;
    }

    /// <summary>
    /// No shipped floor holds more than six enemies: the bench's game alone has every floor of its quest hold eight.
    /// </summary>
    private static TestGame OpenEightEnemyBattle(TestGameOptions options)
    {
        var game = TestGame.Start(Players.MidGame, options);
        game.Host.Enter();
        var dungeonId = QuestMaster.GetRecordByQuestId(EightEnemyQuest).OrThrow().DungeonId;
        DungeonEnemyOrganizeMaster.Fill(
        [
            .. DungeonEnemyOrganizeMaster.GetAllRecords().Select(row => row.DungeonId == dungeonId
                ? new DungeonEnemyOrganizeMaster.Record(row.Id, row.DungeonId, row.Floor, EightEnemies, EightEnemies)
                : row),
        ]);
        game.SetOut(EightEnemyQuest);
        game.AutoAtFullSpeed();
        return game;
    }

    /// <summary>A frame after the run, or under the window of a defeat, would time the wrong screen.</summary>
    private static void KeepFighting(TestGame game, int frame)
    {
        game.Host.Enter();
        if (!BattleManager.Exists || BattleManager.Instance.Step is BattleStep.Exit || game.TopWindow is CommonDialog)
        {
            throw new InvalidOperationException($"The battle stopped at measured frame {frame}, before the bench did.");
        }
    }

    /// <summary>Flings the list three times one way, then three times back, and lets it glide in between.</summary>
    private static void Fling(TestGame game, int frame)
    {
        var step = frame % FlingPeriod;
        if (step > FlingFrames)
        {
            return;
        }

        var list = game.Find<EquipmentScrollView>().Transform.ScreenBounds();
        var direction = frame / FlingPeriod / 3 % 2 == 0 ? 1 : -1;
        var start = list.Center - new Vector2(0, direction * FlingPixels * FlingFrames / 2);
        var at = start + new Vector2(0, direction * FlingPixels * step);
        var input = game.Host.Runtime.Input;
        input.Enqueue(step switch
        {
            0 => new InputEvent.PointerDown(at),
            FlingFrames => new InputEvent.PointerUp(at),
            _ => new InputEvent.PointerMoved(at),
        });
    }
}
