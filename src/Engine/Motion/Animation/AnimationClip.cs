namespace Engine;

/// <summary>
/// Keyframed changes and events. Tracks are added to the object named by the last <see cref="On"/>, and
/// before any, to the object that plays the clip.
/// </summary>
public sealed partial class AnimationClip(string name)
{
    private readonly List<IAnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private Entity? target;
    private float start;

    public string Name { get; } = name;

    /// <summary>The time of the last key or event, in seconds.</summary>
    public float Length { get; private set; }

    public bool IsLooping { get; private set; }

    /// <summary>In order of time.</summary>
    internal IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Aims what follows at an object, and counts its times from <paramref name="at"/>.</summary>
    public AnimationClip On(Entity entity, float at = 0)
    {
        target = entity;
        return At(at);
    }

    /// <summary>Animates several objects alike, each <paramref name="interval"/> later than the one before.</summary>
    public AnimationClip Stagger(IEnumerable<Entity> targets, float interval, Action<AnimationClip> animate)
    {
        var (previous, first) = (target, start);
        foreach (var (index, entity) in targets.Index())
        {
            animate(On(entity, first + index * interval));
        }

        (target, start) = (previous, first);
        return this;
    }

    /// <summary>Counts the times of what follows from this moment of the clip.</summary>
    public AnimationClip At(float time)
    {
        start = time;
        return this;
    }

    /// <summary>Holds the last pose so that the clip is at least this long.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    public AnimationClip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Drives any value of the current object.</summary>
    public AnimationClip Track<T>(Action<EngineObject, T> set, Func<T, T, float, T> blend, params Keyframe<T>[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new ArgumentException($"A track of \"{Name}\" needs keys, in order of time.", nameof(keys));
        }

        tracks.Add(new AnimationTrack<T>(target, start, keys, set, blend));
        return Lasting(start + keys[^1].Time);
    }

    /// <summary>Tells every <see cref="IAnimationEventReceiver"/> on the object that plays the clip.</summary>
    public AnimationClip Event(float time, string message) => AddEvent(time, root => Send(root, message));

    public AnimationClip Call(float time, Action action) => AddEvent(time, _ => action());

    /// <summary>Calls a component of the current object, if it has one.</summary>
    public AnimationClip Call<T>(float time, Action<T> action)
        where T : Component
    {
        var owner = target;
        return AddEvent(time, root =>
        {
            if ((owner ?? root).OrNull()?.GetComponent<T>() is { } component)
            {
                action(component);
            }
        });
    }

    /// <summary>The same tracks played backwards, without the events.</summary>
    public AnimationClip Reversed(string name)
    {
        var reversed = new AnimationClip(name) { Length = Length, IsLooping = IsLooping };
        reversed.tracks.AddRange(tracks.Select(track => new ReversedTrack(track, Length)));
        return reversed;
    }

    /// <summary>Shows one moment of the clip, with <paramref name="root"/> as the object that plays it.</summary>
    public void Sample(EngineObject root, float time)
    {
        foreach (var track in tracks)
        {
            track.Sample(root, time);
        }
    }

    private static void Send(EngineObject root, string message)
    {
        for (var i = 0; i < root.Components.Count; i++)
        {
            (root.Components[i] as IAnimationEventReceiver)?.Event(message);
        }
    }

    private AnimationClip AddEvent(float time, Action<EngineObject> raise)
    {
        var at = start + time;
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= at) + 1, new AnimationEvent(at, raise));
        return Lasting(at);
    }
}
