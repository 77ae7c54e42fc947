using Game.Testing;

namespace Dev.Faults;

/// <summary>A monkey on a new, a middle and a late save at once, each for a third of the frames.</summary>
internal sealed class RandomPlay(long frames, int seed)
{
    /// <summary>Far longer than any frame, save or restart takes, even on a machine that is busy.</summary>
    private static readonly TimeSpan LongestStall = TimeSpan.FromMinutes(3);

    public FaultReport Run()
    {
        var report = new FaultReport("random play");
        (string Name, Player Player)[] saves =
            [("new", Players.New), ("middle", Players.MidGame), ("late", Players.LateGame)];
        var options = Monkey.Options;
        var monkeys = new Monkey?[saves.Length];
        var results = new (int Urls, string? Failure)[saves.Length];
        var threads = saves.Select((save, index) => new Thread(() =>
        {
            try
            {
                using var game = save.Player == Players.New
                    ? TestGame.Launch(save.Player, options)
                    : TestGame.Start(save.Player, options);
                if (save.Player == Players.New)
                {
                    game.PassSplash();
                }

                var monkey = new Monkey(game, seed + index);
                Volatile.Write(ref monkeys[index], monkey);
                monkey.Play(frames / saves.Length);
                results[index] = (game.Host.OpenedUrls.Count, null);
                game.Host.ToleratesErrors = true;
            }
            catch (Exception error)
            {
                results[index] = (0, error.ToString());
            }
        })
        {
            // A game that stops answering is reported, and must not keep the run from ending.
            IsBackground = true,
        }).ToList();
        threads.ForEach(thread => thread.UnsafeStart());
        var stalled = Watch(threads, monkeys);

        foreach (var (index, (name, _)) in saves.Index())
        {
            var monkey = Volatile.Read(ref monkeys[index]);
            var (urls, failure) = results[index];
            if (monkey is not null)
            {
                var visits = monkey.SceneVisits.OrderBy(visit => visit.Key)
                    .Select(visit => $"{visit.Key} {visit.Value}");
                report.Count($"{name} save: {monkey.Frames} frames, {monkey.Actions} actions, {monkey.Returns} "
                    + $"returns, {monkey.Restarts} restarts, {monkey.ExpiredCalls} calls outlived by a move of the "
                    + $"clock, {urls} links recorded; scenes entered: "
                    + $"{string.Join(", ", visits)}; not built yet: {string.Join(", ", monkey.UnbuiltScenes.Order())}");
                monkey.Faults.ToList().ForEach(fault => report.Fault($"{name} save: {fault}"));
            }

            if (stalled[index])
            {
                report.Fault($"{name} save stopped answering for {LongestStall.TotalMinutes} min in "
                    + $"{monkey?.LastScene ?? "its start"}");
            }
            else if (failure is not null)
            {
                report.Fault($"{name} save could not be played: {failure}");
            }
        }

        return report;
    }

    /// <summary>Waits for the threads, and gives up on each that plays no frame for too long.</summary>
    private static bool[] Watch(List<Thread> threads, Monkey?[] monkeys)
    {
        var stalled = new bool[threads.Count];
        var progress = new (long Frames, DateTime At)[threads.Count];
        Array.Fill(progress, (-1, DateTime.UtcNow));
        while (threads.Where((thread, index) => thread.IsAlive && !stalled[index]).Any())
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            foreach (var (index, thread) in threads.Index().Where(pair => pair.Item.IsAlive))
            {
                var frames = Volatile.Read(ref monkeys[index])?.Frames ?? 0;
                if (frames != progress[index].Frames)
                {
                    progress[index] = (frames, DateTime.UtcNow);
                }
                else if (DateTime.UtcNow - progress[index].At > LongestStall)
                {
                    stalled[index] = true;
                }
            }
        }

        return stalled;
    }
}
