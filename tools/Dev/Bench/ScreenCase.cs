using Constants;
using Game.Testing;
using Orbelin.Client;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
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
