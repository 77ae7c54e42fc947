using Game.Testing;

namespace Dev.Faults;

/// <summary>A monkey on a new, a middle and a late save at once, each for a third of the frames.</summary>
internal sealed class RandomPlay(long frames, int seed)
{
    public FaultReport Run()
    {
        var report = new FaultReport("random play");
        (string Name, Player Player)[] saves =
            [("new", Players.New), ("middle", Players.MidGame), ("late", Players.LateGame)];
        var results = new (Monkey? Monkey, int Urls, string? Failure)[saves.Length];
        var threads = saves.Select((save, index) => new Thread(() =>
        {
            try
            {
                using var game = save.Player == Players.New
                    ? TestGame.Launch(save.Player)
                    : TestGame.Start(save.Player);
                if (save.Player == Players.New)
                {
                    game.PassSplash();
                }

                var monkey = new Monkey(game, seed + index);
                monkey.Play(frames / saves.Length);
                results[index] = (monkey, game.Host.OpenedUrls.Count, null);
                game.Host.ToleratesErrors = true;
            }
            catch (Exception error)
            {
                results[index] = (results[index].Monkey, 0, error.ToString());
            }
        })).ToList();
        threads.ForEach(thread => thread.UnsafeStart());
        threads.ForEach(thread => thread.Join());

        foreach (var ((name, _), (monkey, urls, failure)) in saves.Zip(results))
        {
            if (monkey is not null)
            {
                report.Count($"{name} save: {monkey.Frames} frames, {monkey.Actions} actions, {monkey.Restarts} "
                    + $"restarts, {urls} links recorded; scenes {string.Join(", ", monkey.ScenesSeen.Order())}; "
                    + "not built yet: "
                    + string.Join(", ", monkey.UnbuiltScenes.Order()));
                monkey.Faults.ToList().ForEach(fault => report.Fault($"{name} save: {fault}"));
            }

            if (failure is not null)
            {
                report.Fault($"{name} save could not be played: {failure}");
            }
        }

        return report;
    }
}
