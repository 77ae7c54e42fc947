using Modules.InputControl;
using Orbelin.Client.Feature;
using Orbelin.Client.Model;

namespace Game.Testing;

/// <summary>
/// Plays at random: clicks, the controls on the screen, drags, Escape, minimising and jumps of the clock. It reaches
/// every scene that a footer, a menu or a button leads to, and writes down what goes wrong instead of stopping.
/// </summary>
public sealed class Monkey(TestGame game, int seed)
{
    /// <summary>Longer than any transition, download or animation that holds input on purpose.</summary>
    private const double LongestLock = 90;

    /// <summary>More than the game could hold of anything: a balance below zero wraps round past it.</summary>
    private const ulong Wrapped = 1UL << 50;

    /// <summary>Within the life of a login ticket, which a game left running for longer outlives.</summary>
    private static readonly TimeSpan LongestDrift = TimeSpan.FromDays(300);

    private const string LoadError = "Load scene error : ";
    private const string MissingScene = "No scene has the path";

    private readonly Random random = new(seed);
    private readonly List<string> faults = [];
    private double lockedSeconds;
    private TimeSpan drift;
    private int knownLogEntries;

    public IReadOnlyList<string> Faults => faults;

    public long Frames { get; private set; }

    public int Actions { get; private set; }

    public int Restarts { get; private set; }

    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>Scenes that a control led to and that the game does not have yet.</summary>
    public HashSet<string> UnbuiltScenes { get; } = [];

    /// <summary>Plays until that many frames have run.</summary>
    public void Play(long frames)
    {
        game.Host.ToleratesErrors = true;
        knownLogEntries = game.Host.LogEntries.Count;
        var end = Frames + frames;
        while (Frames < end)
        {
            var before = game.Host.Runtime.FrameCount;
            try
            {
                Act();
            }
            catch (TestFailure failure)
            {
                Note($"{failure.Message.Split('\n')[0]}");
            }

            var passed = Math.Max(1, game.Host.Runtime.FrameCount - before);
            Frames += passed;
            Actions++;
            Check(passed);
        }
    }

    private void Act()
    {
        var host = game.Host;
        var screen = host.Runtime.Screen;
        Vector2 Anywhere() => new(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
        switch (random.Next(100))
        {
            case < 30:
                host.Click(Anywhere());
                break;
            case < 50:
                ClickControl(game.TopWindow);
                break;
            case < 60:
                // The footer leads to every main scene, those still to come included.
                ClickControl(game.FindAll<FooterView>().FirstOrDefault());
                break;
            case < 70:
                host.Drag(Anywhere(), Anywhere(), frames: random.Next(2, 20), fling: random.Next(2) == 0);
                break;
            case < 76:
                host.PressKey(Key.Escape);
                break;
            case < 78:
                var away = TimeSpan.FromMinutes(random.Next(1, 24 * 60));
                drift += away;
                host.Suspend(away);
                break;
            case < 80:
                // Mostly forwards, as after a night; now and then back, as when the system's time is set.
                var jump = random.Next(5) == 0 || drift > LongestDrift
                    ? -TimeSpan.FromMinutes(random.Next(1, drift > LongestDrift ? 48 * 60 : 120))
                    : TimeSpan.FromHours(random.Next(1, 48));
                drift += jump;
                host.Clock.Advance(jump);
                host.Step();
                break;
            default:
                host.Step(random.Next(1, 30));
                break;
        }
    }

    /// <summary>Clicks one of the controls that the pointer can reach, within an object or anywhere.</summary>
    private void ClickControl(Entity? within)
    {
        var controls = game.FindAll<Control>(within).Where(control => control.IsInteractable).ToList();
        for (var tries = 0; tries < 4 && controls.Count > 0; tries++)
        {
            var control = controls[random.Next(controls.Count)];
            if (game.Host.CanClick(control))
            {
                game.Host.Click(control);
                return;
            }
        }

        game.Host.Step();
    }

    private void Check(long frames)
    {
        var host = game.Host;
        var missedScene = false;
        foreach (var entry in host.LogEntries.Skip(knownLogEntries).Where(entry => entry.IsError))
        {
            // A footer or menu may lead to a scene that is still being built; it joins as soon as it is there. Until
            // then the failed change leaves the cover up, and the game starts again to go on playing.
            if (entry.Message.StartsWith(LoadError, StringComparison.Ordinal))
            {
                UnbuiltScenes.Add(entry.Message[LoadError.Length..]);
                missedScene = true;
            }
            else if (!entry.Message.Contains(MissingScene, StringComparison.Ordinal))
            {
                Note($"Logged: {Summary(entry.Message)}");
            }
        }

        knownLogEntries = host.LogEntries.Count;
        if (missedScene || host.Runtime.IsStopped || host.Runtime.IsQuitRequested)
        {
            Restart();
            return;
        }

        host.Enter();
        if (game.Scene is { } scene)
        {
            ScenesSeen.Add(scene.ToString());
        }

        var resources = UserResourceModel.Instance;
        if (resources.Gold >= Wrapped || resources.Crystal >= Wrapped || resources.ActionPoint >= Wrapped)
        {
            Note($"A balance went below zero: {resources.Gold} gold, {resources.Crystal} crystals, "
                + $"{resources.ActionPoint} action points");
        }

        lockedSeconds = BlockInputManager.Instance.IsBlocking ? lockedSeconds + (host.FrameTime * frames) : 0;
        if (lockedSeconds > LongestLock)
        {
            Note($"Input stayed locked for {LongestLock} s in {game.Scene}");
            Restart();
        }
    }

    private void Restart()
    {
        Restarts++;
        lockedSeconds = 0;
        try
        {
            game.Host.ToleratesErrors = true;
            game.Relaunch();
            game.Host.ToleratesErrors = true;
            game.PassTitle();
        }
        catch (TestFailure failure)
        {
            Note($"After a restart: {failure.Message.Split('\n')[0]}");
        }

        knownLogEntries = game.Host.LogEntries.Count;
    }

    /// <summary>The message on one line, as far as it tells what went wrong.</summary>
    private static string Summary(string message) =>
        string.Join(" ", message.Split('\n').Select(line => line.Trim()).Take(12));

    private void Note(string fault)
    {
        if (!faults.Contains(fault))
        {
            faults.Add(fault);
        }
    }
}
