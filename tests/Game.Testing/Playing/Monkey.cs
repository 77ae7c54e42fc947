using Constants;
using Modules.InputControl;
using Orbelin.Client;
using Orbelin.Client.Config;
using Orbelin.Client.Feature;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Services;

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

    private static readonly Key[] EditingKeys =
        [Key.Backspace, Key.Delete, Key.Enter, Key.Left, Key.Right, Key.Home, Key.End];

    /// <summary>Latin, the game's other scripts, wide signs, an emoji, a joiner, a combining mark and a tab.</summary>
    private static readonly string[] Typed =
        ["a", "Z", "7", " ", "<", "&", "\\", "\"", "ア", "光", "한", "ñ", "Ｗ", "😀", "\u200d", "\u0301", "\t"];

    private const string LoadError = "Load scene error : ";
    private const string MissingScene = "No scene has the path";
    private const string BackendFailure = "[PlayFab]";

    /// <summary>How many actions after a move of the clock a failed call to the server may be its doing.</summary>
    private const int ClockAftermath = 3;

    private readonly Random random = new(seed);
    private readonly List<string> faults = [];
    private readonly Dictionary<string, int> sceneVisits = [];
    private string? lastScene;
    private double lockedSeconds;
    private TimeSpan drift;
    private int knownLogEntries;
    private int clockMovedAt = -ClockAftermath - 1;

    /// <summary>A game whose review and contact links lead somewhere, and which records each opened.</summary>
    public static TestGameOptions Options => new()
    {
        Host = new TestHostOptions
        {
            Services =
            [
                new StoreLink("https://example.org/orbelin/store"),
                new ContactForms(Enum.GetValues<Language>().ToDictionary(
                    language => language,
                    language => $"https://example.org/orbelin/contact?language={language}")),
            ],
        },
    };

    public IReadOnlyList<string> Faults => faults;

    public long Frames { get; private set; }

    public int Actions { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Calls to the server that failed because the clock moved while they were under way.</summary>
    public int ExpiredCalls { get; private set; }

    /// <summary>Times that the player quit of their own accord and came back to the same save.</summary>
    public int Returns { get; private set; }

    /// <summary>How often each scene was entered.</summary>
    public IReadOnlyDictionary<string, int> SceneVisits => sceneVisits;

    public IReadOnlyCollection<string> ScenesSeen => sceneVisits.Keys;

    /// <summary>The scene of the last frame played, for a report of where the game stopped answering.</summary>
    public string? LastScene => Volatile.Read(ref lastScene);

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
            case < 25:
                host.Click(Anywhere());
                break;
            case < 55:
                // What lies on the screen, away from the footer, so that the player gets a few steps into a scene.
                ClickControl(game.TopWindow, except: Footer());
                break;
            case < 60:
                // The footer leads to every main scene, those still to come included.
                ClickControl(Footer());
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
                clockMovedAt = Actions;
                host.Suspend(away);
                break;
            case < 80 when random.Next(10) == 0:
                ComeBack();
                break;
            case < 80:
                // Mostly forwards, as after a night; now and then back, as when the system's time is set.
                var jump = random.Next(5) == 0 || drift > LongestDrift
                    ? -TimeSpan.FromMinutes(random.Next(1, drift > LongestDrift ? 48 * 60 : 120))
                    : TimeSpan.FromHours(random.Next(1, 48));
                drift += jump;
                clockMovedAt = Actions;
                host.Clock.Advance(jump);
                host.Step();
                break;
            case < 88 when host.IsTextInputActive:
                Type();
                break;
            default:
                host.Step(random.Next(1, 30));
                break;
        }
    }

    /// <summary>Types into the field that has the keyboard: a few characters of any script, or a key.</summary>
    private void Type()
    {
        var host = game.Host;
        if (random.Next(4) == 0)
        {
            host.PressKey(EditingKeys[random.Next(EditingKeys.Length)]);
            return;
        }

        var text = new System.Text.StringBuilder();
        for (var length = random.Next(1, random.Next(2) == 0 ? 4 : 40); text.Length < length;)
        {
            text.Append(Typed[random.Next(Typed.Length)]);
        }

        host.Type(text.ToString());
        host.Step();
    }

    private FooterView? Footer() => game.FindAll<FooterView>().FirstOrDefault();

    /// <summary>Clicks one of the controls that the pointer can reach, within an object or anywhere.</summary>
    private void ClickControl(Entity? within, Entity? except = null)
    {
        var controls = game.FindAll<Control>(within)
            .Where(control => control.IsInteractable && (except is null || !control.Ancestors().Contains(except.Owner)))
            .ToList();

        // As often as not a player goes for a button that says what it does, which is how a run gets under way.
        if (random.Next(2) == 0 && controls.Where(IsLabelled).ToList() is [_, ..] labelled)
        {
            controls = labelled;
        }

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
            else if (Actions - clockMovedAt <= ClockAftermath
                && entry.Message.Contains(BackendFailure, StringComparison.Ordinal))
            {
                // A call under way while the machine slept, or its clock was set, can outlive the server's link or
                // ticket. The failure is logged as any other, and the game makes the call again later.
                ExpiredCalls++;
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
        if (game.Scene?.ToString() is { } scene && scene != lastScene)
        {
            sceneVisits[scene] = sceneVisits.GetValueOrDefault(scene) + 1;
            Volatile.Write(ref lastScene, scene);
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
            // Where one of the locks still held was taken, when the build keeps track.
            var takenAt = BlockInputManager.Instance.GetTrackContents().Values.FirstOrDefault()?.Split('\n')[0].Trim();
            Note($"Input stayed locked for {LongestLock} s in {game.Scene}{(takenAt is null ? "" : $", {takenAt}")}");
            Restart();
        }
    }

    /// <summary>
    /// Quits, starts again on the same profile and checks that the save came back whole, as the models read it: the
    /// scene after the title hands out the day's bonus and what was gathered meanwhile.
    /// </summary>
    private void ComeBack()
    {
        var wasLoaded = UserEquipmentModel.Instance.IsSaveDataLoaded;
        var before = Holdings();
        (ulong, ulong, int, int)? after = null;
        Returns++;
        Restart(() => SaveDataManager.Instance.OnLoadAsObservable().Subscribe(_ =>
            SaveDataManager.Instance.AddLoadAction(
                _ => after ??= UserEquipmentModel.Instance.IsSaveDataLoaded ? Holdings() : null,
                SaveDataLoadPriority.Attention)));
        if (wasLoaded && after is { } loaded && loaded != before)
        {
            Note($"The save came back as {loaded} after quitting at {before}");
        }
        else if (after is null && wasLoaded)
        {
            Note("The save was not read again after quitting");
        }
    }

    private (ulong Gold, ulong Crystals, int Characters, int Equipment) Holdings()
    {
        game.Host.Enter();
        var resources = UserResourceModel.Instance;
        return (resources.Gold, resources.Crystal, UserCharacterModel.Instance.Characters.Count,
            UserEquipmentModel.Instance.GetAllEquipments().Length);
    }

    private void Restart(Action? onLaunch = null)
    {
        Restarts++;
        lockedSeconds = 0;
        lastScene = null;
        try
        {
            game.Host.ToleratesErrors = true;
            game.Relaunch();
            game.Host.Enter();
            onLaunch?.Invoke();
            game.Host.ToleratesErrors = true;
            game.PassTitle();
        }
        catch (TestFailure failure)
        {
            Note($"After a restart: {failure.Message.Split('\n')[0]}");
        }

        knownLogEntries = game.Host.LogEntries.Count;
    }

    private static bool IsLabelled(Control control) =>
        control.Owner.DescendantsAndSelf().OfComponent<Label>().Any(label => label.VisibleText.Length > 0);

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
