using Modules.TimeLine;
using Modules.TimeLine.Component;

namespace Game.Tests.UI;

public sealed class EventMethodTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Stored_arguments_reach_the_method_through_references_that_outlast_a_second_setup()
    {
        var (actor, director, prop) = (new Actor().Named("Actor"), new TimelineDirector(), new EngineObject());
        using var method = Call(nameof(Actor.Cue), "a", "7", "2", "");
        method.Setup(director);
        method.Invoke();

        method.InvokeTarget!.SetValue(actor.Owner);
        method.ObjectArguments[0].TargetObject!.SetValue(prop);
        method.Setup(director);
        method.Invoke();
        method.Clear();
        method.Invoke();

        Assert.Equal([("a", prop, 7, DayOfWeek.Tuesday, 0f)], actor.Cues);
    }

    [Theory]
    [InlineData(nameof(Actor.Unmarked), "Method not found", 2)]
    [InlineData(nameof(Actor.Cue), "Method arguments error", 1)]
    public void An_unmarked_method_is_reported_each_time_and_bad_arguments_once(string name, string text, int count)
    {
        var actor = new Actor().Named("Actor");
        using var method = Call(name, "too few");
        method.Setup(new TimelineDirector());
        method.InvokeTarget!.SetValue(actor.Owner);

        var errors = host.ExpectErrors(() =>
        {
            method.Invoke();
            method.Invoke();
        });

        Assert.Equal(count, errors.Count(error => error.Message.Contains(text)));
        Assert.Empty(actor.Cues);
    }

    private static EventMethod Call(string name, params string[] values) =>
        new() { MethodName = $"{typeof(Actor).FullName}.{name}", ValueArguments = values, ObjectArguments = [new()] };

    private sealed class Actor : Component
    {
        public List<(string, EngineObject, int, DayOfWeek, float)> Cues { get; } = [];

        [TimeLineEvent]
        public void Cue(string line, EngineObject prop, int count, DayOfWeek day, float pause) =>
            Cues.Add((line, prop, count, day, pause));

        public void Unmarked() => Cues.Add(default);
    }
}
