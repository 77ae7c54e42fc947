/*
 * Gives tests a component whose calls they can compare in order; probes given the same Calls list
 * record into one sequence, told apart by Label.
 */
namespace Engine.Tests.Objects;

/// <summary>Writes each of its hooks into a shared list.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; set; } = [];

    public string Label { get; set; } = "";

    public Action? Woke { get; set; }

    protected override void OnWake()
    {
        Note("wake");
        // Runs after the note, so "wake" is recorded even if the callback throws.
        Woke?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook) => Calls.Add(Label + hook);
}
