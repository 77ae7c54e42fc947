/*
 * Wraps one AudioSource for the time that it plays one clip. The constructor prepares the source,
 * the playback methods forward to it, and Update polls it to refresh IsPlaying and IsPause. When
 * Update finds that the sound has ended, it empties the source and signals onFinish, which
 * SoundManagement uses to drop the element. The flags are stale between a playback call and the
 * next Update.
 */
using Extensions;

namespace Modules.Sound;

/// <summary>One sound being played.</summary>
public class SoundElement : ISoundElement
{
    public const string EmptyName = "empty";

    private float volume = 1;
    private Subject<Unit>? onFinish;
    private static readonly RunLocal<uint> nextNumber = new();

    public SoundElement(SoundType type, AudioSource? source, AudioClip clip)
    {
        Number = nextNumber.Value++;
        Type = type;
        Source = source;
        Clip = clip;
        if (source.IsAlive())
        {
            AssignSource($"[{type}] {clip.Name}", clip);
        }
    }

    /// <summary>A serial number: the smallest is the oldest.</summary>
    public uint Number { get; }

    public SoundType Type { get; }

    public AudioSource? Source { get; }

    public AudioClip Clip { get; }

    /// <summary>The real time at which the sound was found to have ended.</summary>
    public float? FinishTime { get; private set; }

    public virtual bool IsPlaying { get; protected set; }

    public virtual bool IsPause { get; protected set; }

    /// <summary>The element's own factor, on top of the master volume and that of its type.</summary>
    public virtual float Volume
    {
        get => volume;
        set
        {
            // Stored before the update, because OutputVolume reads it back.
            volume = value;
            UpdateVolume();
        }
    }

    /// <summary>
    /// A master volume of 0.5, a type volume of 0.8 and an own factor of 0.5 give 0.2.
    /// </summary>
    protected float OutputVolume => SoundManagement.Instance.GetVolume(Type) * Volume;

    public virtual void Play() => Source.OrNull()?.Play();

    public virtual void Stop() => Source.OrNull()?.Stop();

    public virtual void Pause() => Source.OrNull()?.Pause();

    public virtual void UnPause() => Source.OrNull()?.UnPause();

    public virtual void Update()
    {
        // Once the sound has ended, its source may already serve another element, so it must not
        // be polled or emptied again.
        if (FinishTime != null)
        {
            return;
        }

        IsPlaying = Source!.IsPlaying;
        // The position tells a pause from an end: a source halted at 3.2 is paused, one halted at
        // 0 has ended.
        IsPause = !IsPlaying && Source.Position != 0;
        if (!IsPlaying && !IsPause)
        {
            FinishTime = EngineUtility.RealtimeSinceStartup;
            AssignSource(EmptyName, null);
            onFinish?.OnNext(Unit.Default);
        }
    }

    public virtual void UpdateVolume() => Source.OrNull()?.Volume = OutputVolume;

    public Observable<Unit> OnFinishAsObservable() => onFinish ??= new();

    private void AssignSource(string name, AudioClip? clip)
    {
        Source!.Owner.Name = name;
        Source.Transform.Reset(localPosition: true, localRotation: true, localScale: true);
        Source.Clip = clip;
    }
}
