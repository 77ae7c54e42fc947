/*
 * Tests a method call stored as text, with its target and object arguments kept as references that
 * a timeline director resolves. Setup binds the call to a director, then the references can be
 * given values, and only then can Invoke reach the method. The private Actor component records the
 * calls it receives, so an empty list shows that nothing got through. Other tests cover the
 * reference resolver alone and the choice of methods offered for an object.
 */
using Modules.TimeLine;
using Modules.TimeLine.Component;

namespace Game.Tests.UI;

public sealed class EventMethodTests : HostedTests
{
    [Fact]
    public void Stored_arguments_reach_the_method_through_references_that_outlast_a_second_setup()
    {
        var (actor, director, prop) = (new Actor().Named("Actor"), new TimelineDirector(), new EngineObject());
        using var method = Call(nameof(Actor.Cue), "a", "7", "2", "");
        method.Setup(director);
        // Neither reference has a value yet, so this call adds no cue.
        method.Invoke();

        method.InvokeTarget!.SetValue(actor.Owner);
        method.ObjectArguments[0].TargetObject!.SetValue(prop);
        // The values were set before this second setup with the same director, which must find
        // them again and not start empty.
        method.Setup(director);
        method.Invoke();
        method.Clear();
        // After Clear the call is dead, which is why the list holds one cue and not two.
        method.Invoke();

        // The texts fill the value parameters in order, passing over the object: "7" becomes 7,
        // "2" becomes Tuesday by its enum value, and the empty text becomes 0 for the float.
        Assert.Equal([("a", prop, 7, DayOfWeek.Tuesday, 0f)], actor.Cues);
    }

    [Theory]
    [InlineData(nameof(Actor.Unmarked), "Method not found", 2)]
    [InlineData(nameof(Actor.Cue), "Method arguments error", 1)]
    public void An_unmarked_method_is_reported_each_time_and_bad_arguments_once(string name, string text, int count)
    {
        var actor = new Actor().Named("Actor");
        // One text for a method with four value parameters makes the argument error; for the
        // unmarked method the count does not matter, as the lookup fails.
        using var method = Call(name, "too few");
        method.Setup(new TimelineDirector());
        method.InvokeTarget!.SetValue(actor.Owner);

        var errors = Host.ExpectErrors(() =>
        {
            method.Invoke();
            method.Invoke();
        });

        Assert.Equal(count, errors.Count(error => error.Message.Contains(text)));
        Assert.Empty(actor.Cues);
    }

    [Fact]
    public void An_event_method_called_or_cleared_before_it_is_set_up_does_nothing()
    {
        var actor = new Actor().Named("Actor");
        using var method = Call(nameof(Actor.Cue), "a", "7", "2", "");

        method.Invoke();
        // Clear must also cope with having nothing set up to release.
        method.Clear();

        Assert.Empty(actor.Cues);
    }

    [Fact]
    public void A_reference_that_is_set_or_cleared_is_sent_once_with_its_new_name()
    {
        var (director, prop) = (new TimelineDirector(), new EngineObject());
        var resolver = new ExposedReferenceResolver<EngineObject>(director, new("old"));
        var sent = new List<string?>();
        resolver.OnUpdateReferenceAsObservable().Subscribe(reference => sent.Add(reference.ExposedName));

        resolver.SetValue(prop);
        // Read before the reference is cleared. Reading sends nothing, as the count of three below
        // shows.
        var found = resolver.GetValue();
        resolver.SetValue(null);
        resolver.Clear();

        Assert.Same(prop, found);
        Assert.Equal(3, sent.Count);
        // Setting a value replaces the name "old" with a fresh GUID in lower case. Setting null
        // and clearing each send an empty name.
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", sent[0]);
        Assert.Equal(["", ""], sent[1..]);
    }

    [Fact]
    public void Only_marked_methods_over_the_kinds_a_timeline_can_pass_are_offered_once_per_component()
    {
        var actor = new Actor().Named("Actor");
        // A second Actor on the same object makes Cue appear twice, once for each component.
        actor.Owner.AddComponent<Actor>();

        var names = EventMethod.GetTimeLineEventMethods(actor.Owner).Select(method => method.Name);

        Assert.Equal([nameof(Actor.Cue), nameof(Actor.Cue)], names);
    }

    /// <summary>
    /// Builds a call that is not yet set up. The method name carries the full type name, and the
    /// references have names but no values.
    /// </summary>
    private static EventMethod Call(string name, params string[] values) =>
        new(invokeTarget: new("actor"))
        {
            MethodName = $"{typeof(Actor).FullName}.{name}",
            ValueArguments = values,
            ObjectArguments = [new(targetObject: new("prop"))],
        };

    private sealed class Actor : Component
    {
        public List<(string, EngineObject, int, DayOfWeek, float)> Cues { get; } = [];

        [TimeLineEvent]
        public void Cue(string line, EngineObject prop, int count, DayOfWeek day, float pause) =>
            Cues.Add((line, prop, count, day, pause));

        /// <summary>
        /// Adds an entry, though an empty one, so that a call made by mistake shows up in the list.
        /// </summary>
        public void Unmarked() => Cues.Add(default);

        /// <summary>
        /// Marked, yet left out of the offer: the parameter is the base type Enum, which names no
        /// particular enum to turn a value into.
        /// </summary>
        [TimeLineEvent]
        public void AnyEnum(Enum value) => Cues.Add(default);

        /// <summary>
        /// Also marked and left out; unlike Cue, it returns a value.
        /// </summary>
        [TimeLineEvent]
        public int Counted() => Cues.Count;
    }
}
