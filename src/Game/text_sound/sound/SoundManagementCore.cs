/*
 * Holds the state that a sound manager shares with its subclass: the master volume, the settings
 * by type, the list of live sounds and the subjects for their events. The subclass fills the list
 * and raises the playback events, while this class raises those for volume and settings.
 * OnInitialize must be called once by the subclass; it starts the walk that updates the listed
 * sounds at the end of each frame.
 */
using Extensions;

namespace Modules.Sound;

/// <summary>The master volume, the settings of each sound type, and the live sounds with their events.</summary>
public abstract class SoundManagementCore<TInstance, TSoundParam, TSoundElement> : Singleton<TInstance>
    where TInstance : SoundManagementCore<TInstance, TSoundParam, TSoundElement>
    where TSoundParam : class
    where TSoundElement : ISoundElement
{
    public static readonly string ConsoleEventName = "Sound";
    public static readonly Color ConsoleEventColor = new(0.85f, 0.45f, 0.85f);

    private float masterVolume = 1;
    protected readonly List<TSoundElement> soundElements = [];
    protected TSoundParam? defaultSoundParam;
    private readonly Dictionary<SoundType, TSoundParam> soundParams = [];
    private Subject<float>? onUpdateMasterVolume;
    private Subject<SoundType>? onUpdateParam;
    /// <summary>
    /// The subjects are created by the first subscription, so they are null until then and are
    /// raised with a null check. Events sent earlier are not delivered later.
    /// </summary>
    protected Subject<TSoundElement>? onPlay;
    protected Subject<TSoundElement>? onStop;
    protected Subject<TSoundElement>? onPause;
    protected Subject<TSoundElement>? onResume;
    protected Subject<TSoundElement>? onRelease;

    /// <summary>The master volume. Live sounds follow it only when they are told to update theirs.</summary>
    public float Volume
    {
        get => masterVolume;
        set
        {
            // A value of 1.5 is stored as 1 and -0.2 as 0; subscribers receive the stored value.
            masterVolume = Math.Clamp(value, 0, 1);
            onUpdateMasterVolume?.OnNext(masterVolume);
        }
    }

    public bool LogEnable { get; set; }

    /// <summary>
    /// Replaces earlier settings of the type and then announces it, so subscribers that call
    /// GetSoundParam see the new ones.
    /// </summary>
    public void RegisterSoundType(SoundType type, TSoundParam param)
    {
        soundParams[type] = param;
        UpdateSoundParam(type);
    }

    public void RemoveSoundType(SoundType type)
    {
        // Removed before the announcement, so subscribers find null for the type.
        soundParams.Remove(type);
        UpdateSoundParam(type);
    }

    /// <summary>
    /// Also of use after a settings object was changed in place, which sends no event by itself.
    /// </summary>
    public void UpdateSoundParam(SoundType type) => onUpdateParam?.OnNext(type);

    public TSoundParam? GetSoundParam(SoundType type) => soundParams.GetValueOrDefault(type);

    public Observable<float> OnUpdateMasterVolume() => onUpdateMasterVolume ??= new();

    public Observable<SoundType> OnUpdateParamAsObservable() => onUpdateParam ??= new();

    public Observable<TSoundElement> OnPlayAsObservable() => onPlay ??= new();

    public Observable<TSoundElement> OnStopAsObservable() => onStop ??= new();

    public Observable<TSoundElement> OnPauseAsObservable() => onPause ??= new();

    public Observable<TSoundElement> OnResumeAsObservable() => onResume ??= new();

    public Observable<TSoundElement> OnReleaseAsObservable() => onRelease ??= new();

    protected void OnInitialize(TSoundParam defaultParam)
    {
        defaultSoundParam = defaultParam;
        Frame.Every(FramePhase.EndOfFrame, UpdateElement).AddTo(Disposable);
    }

    // An element that finishes leaves the list at once, so the one after it waits for the next frame.
    protected void UpdateElement()
    {
        // Walks by index because Update can shorten the list, which would make a foreach throw. If
        // A of A, B and C ends at index 0, B moves to 0 and the walk goes on with C at 1.
        for (var i = 0; i < soundElements.Count; i++)
        {
            soundElements[i].Update();
        }
    }
}
