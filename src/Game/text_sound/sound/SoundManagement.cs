/*
 * Runs each sound from request to end. Initialize builds the roots and pools and subscribes the
 * upkeep; Play then trims the type to its limit, looks for a clip that must not overlap, takes a
 * free source and hands a new element to Start. The inherited soundElements list says which sounds
 * are alive and which sources are taken. An element leaves it by finishing, by Stop or by
 * ReleaseAll.
 */
using Extensions;
using Modules.Devkit.Console;

namespace Modules.Sound;

/// <summary>Plays clips on pooled sources, within a limit for each sound type.</summary>
public sealed partial class SoundManagement : SoundManagementCore<SoundManagement, SoundParam, SoundElement>
{
    private static readonly Dictionary<SoundType, int> SoundLimitTable = new()
    {
        [SoundType.Bgm] = 2,
        [SoundType.Ambience] = 4,
        [SoundType.Jingle] = 4,
        [SoundType.Voice] = 16,
        [SoundType.Se] = 32,
    };

    private EngineObject? soundObject;
    private readonly Dictionary<SoundType, EngineObject> soundRoot = [];
    private readonly Dictionary<SoundType, List<AudioSource>> audioSourceList = [];
    private readonly Dictionary<SoundType, int> maxSoundLimit = [];
    /// <summary>
    /// The clips started in the current frame, by type. A second request for one of them in that
    /// frame gets the running element, so the same clip is not stacked on itself.
    /// </summary>
    private readonly HashSet<(SoundType Type, AudioClip Clip)> framePlayedAudioClips = [];
    private bool initialized;

    private SoundManagement()
    {
        LogEnable = false;
    }

    public void Initialize(SoundParam defaultParam)
    {
        // A second call would add another set of roots and subscriptions, so it is ignored, its
        // parameter included.
        if (initialized)
        {
            return;
        }

        CreateRoots();
        OnInitialize(defaultParam);
        foreach (var (type, limit) in SoundLimitTable)
        {
            SetSoundLimit(type, limit);
        }

        OnUpdateParamAsObservable().Subscribe(ApplySoundParam).AddTo(Disposable);
        Observable.Interval(PoolCheckInterval).Subscribe(_ => UpdateSoundSource()).AddTo(Disposable);

        // After the element walk that the base subscribed: the elements are updated before the set is cleared.
        Frame.Every(FramePhase.EndOfFrame, framePlayedAudioClips.Clear).AddTo(Disposable);
        initialized = true;
    }

    /// <summary>A snapshot of the sounds that are playing, or else a live view of them all.</summary>
    public IReadOnlyList<SoundElement> GetAllSounds(bool playing) =>
        playing ? soundElements.Where(element => element.IsPlaying).ToArray() : soundElements.AsReadOnly();

    /// <summary>
    /// A type without settings counts as 1, so a master volume of 0.5 gives 0.5 for it, and 0.4 for
    /// a type set to 0.8.
    /// </summary>
    public float GetVolume(SoundType type) => Volume * (GetSoundParam(type)?.volume ?? 1);

    public void SetVolume(SoundElement element, float value) => element.Volume = value;

    /// <summary>Null when every source of the type is taken.</summary>
    public SoundElement? Play(SoundType type, AudioClip clip)
    {
        var param = GetSoundParam(type);
        StopOldestOverLimit(type);

        var mayNotOverlap = framePlayedAudioClips.Contains((type, clip)) || param is { cancelIfPlaying: true };
        // The rule against overlap applies while the earlier sound is still playing; if it has
        // ended or is paused, a new element is made.
        if (mayNotOverlap && FindPlayingElement(type, clip) is { } playing)
        {
            return playing;
        }

        if (GetUnuseAudioSource(type) is not { } source)
        {
            return null;
        }

        var element = new SoundElement(type, source, clip);
        if (param != null)
        {
            // Set before Start, so the source has its volume when it begins to play.
            element.Volume = param.volume;
        }

        Start(element);
        return element;
    }

    /// <summary>Lists a sound that was started elsewhere. It stays listed until it is stopped or released.</summary>
    public void AddSoundElement(SoundElement element) => soundElements.Add(element);

    /// <summary>
    /// Update directly after the stop lets the element notice its end and signal it, which already
    /// unlists a sound begun by Start. The Remove at the end is for sounds listed through
    /// AddSoundElement, which have no such subscription; for the others it does nothing.
    /// </summary>
    public void Stop(SoundElement? element)
    {
        if (element != null)
        {
            element.Stop();
            element.Update();
            onStop?.OnNext(element);
            soundElements.Remove(element);
        }
    }

    /// <summary>
    /// A sound that is already paused is left alone, so onPause is not sent twice for one pause.
    /// </summary>
    public void Pause(SoundElement? element)
    {
        if (element is { IsPause: false })
        {
            element.Pause();
            element.Update();
            onPause?.OnNext(element);
        }
    }

    public void Resume(SoundElement? element)
    {
        if (element is { IsPause: true })
        {
            element.UnPause();
            element.Update();
            onResume?.OnNext(element);
        }
    }

    /// <summary>
    /// Walks a copy, because the Update inside Pause can end a sound and take it off the list.
    /// </summary>
    public void PauseAll() => soundElements.ToList().ForEach(Pause);

    public void ResumeAll() => soundElements.ForEach(Resume);

    public void StopAll() => soundElements.ToList().ForEach(Stop);

    /// <summary>Forgets the sounds that are not playing or, with force, all of them.</summary>
    public void ReleaseAll(bool force)
    {
        if (force)
        {
            soundElements.ForEach(element => onRelease?.OnNext(element));
            soundElements.Clear();
        }
        else
        {
            // A paused SoundElement reports that it is not playing, so it is forgotten here as
            // well.
            foreach (var element in soundElements.Where(element => !element.IsPlaying).ToList())
            {
                onRelease?.OnNext(element);
                soundElements.Remove(element);
            }
        }

        // Comes after the list is cut, so the sources of the elements just dropped count as
        // unused.
        ClearUnusedSources();
    }

    public async Task FadeIn(SoundElement element, float duration, float volume) =>
        await Fade(element, duration, volume);

    /// <summary>
    /// Without fadeEndStop the sound goes on at the target volume and stays listed.
    /// </summary>
    public async Task FadeOut(SoundElement element, float duration, float volume, bool fadeEndStop)
    {
        var fade = Fade(element, duration, volume);
        await (fadeEndStop ? fade.OnComplete(() => Stop(element)) : fade);
    }

    /// <summary>Only the outgoing sound fades; the incoming one keeps the volume that it started with.</summary>
    public async Task CrossFade(SoundElement? inElement, SoundElement outElement, float duration)
    {
        // Checked before the fade begins, so a null incoming sound leaves the outgoing one as it
        // was. The exception arrives through the returned task.
        ArgumentNullException.ThrowIfNull(inElement);
        await FadeOut(outElement, duration, 0, fadeEndStop: true);
        Stop(outElement);
    }

    /// <summary>
    /// Moves the element's own factor, so the master and type volumes still apply on top during the
    /// fade.
    /// </summary>
    private static Tween Fade(SoundElement element, float duration, float volume) =>
        Tween.To(() => element.Volume, value => element.Volume = value, volume, duration);

    private void Start(SoundElement element)
    {
        element.Play();
        // Refreshes IsPlaying at once. FindPlayingElement relies on it when the same clip is
        // requested again in this frame, before the end-of-frame walk.
        element.Update();
        // Taking the finished element off the list is what makes its source free for
        // GetUnuseAudioSource.
        element.OnFinishAsObservable().Subscribe(_ => soundElements.Remove(element));
        soundElements.Add(element);
        framePlayedAudioClips.Add((element.Type, element.Clip));
        onPlay?.OnNext(element);
        if (LogEnable && EngineConsole.Enable)
        {
            EngineConsole.Event(ConsoleEventName, ConsoleEventColor, $"Play : {element.Clip.Name}");
        }
    }

    /// <summary>
    /// Stops what exceeds the limit before the new sound is counted. With a limit of 2 and three
    /// listed, the one with the smallest Number goes. With two listed none goes, and if both hold
    /// pooled sources Play finds no free one and returns null.
    /// </summary>
    private void StopOldestOverLimit(SoundType type)
    {
        for (var excess = ElementsOf(type).Count() - maxSoundLimit.GetValueOrDefault(type); excess > 0; excess--)
        {
            Stop(ElementsOf(type).FindMin(element => element.Number));
        }
    }

    // The type's volume becomes the element's own as well, so it is heard squared.
    private void ApplySoundParam(SoundType type)
    {
        // After RemoveSoundType there are no settings, and the live sounds keep the factor that
        // they had.
        if (GetSoundParam(type) is { } param)
        {
            foreach (var element in ElementsOf(type))
            {
                element.Volume = param.volume;
            }
        }
    }

    private SoundElement? FindPlayingElement(SoundType type, AudioClip clip) =>
        ElementsOf(type).FirstOrDefault(element => element.IsPlaying && element.Clip == clip);

    /// <summary>
    /// Evaluated lazily over the live list, so a caller must finish walking it before it removes an
    /// element, as FindMin does before Stop.
    /// </summary>
    private IEnumerable<SoundElement> ElementsOf(SoundType type) =>
        soundElements.Where(element => element.Type == type);
}
