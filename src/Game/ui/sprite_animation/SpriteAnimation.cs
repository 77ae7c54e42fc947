using Modules.Cache;

namespace Modules.SpriteAnimation;

/// <summary>A flip book of the atlas sprites "name_0", "name_1" and so on, published as a stream.</summary>
public class SpriteAnimation : Component
{
    private SpriteAtlas? spriteAtlas;
    private float updateInterval = 1;
    private int currentIndex;
    private int animationCount;
    private float animationTime;
    private SpriteAtlasCache? spriteCache;
    private Subject<Sprite>? onUpdateAnimation;
    private Subject<Unit>? onLastFrame;

    public enum State
    {
        Play,
        Stop,
    }

    public SpriteAtlas? SpriteAtlas
    {
        get => spriteAtlas;
        set => spriteAtlas = value;
    }

    /// <summary>Seconds for each sprite.</summary>
    public float UpdateInterval
    {
        get => updateInterval;
        set => updateInterval = value;
    }

    public State CurrentState { get; private set; }

    public string? CurrentAnimation { get; private set; }

    public string? AnimationName { get; private set; }

    public bool Loop { get; set; }

    public Observable<Sprite> OnUpdateAnimationAsObservable() => onUpdateAnimation ??= new();

    public Observable<Unit> OnLastFrameAsObservable() => onLastFrame ??= new();

    /// <summary>Without <paramref name="loop"/>, the animation wraps once and stops on its first sprite.</summary>
    public void Play(string animationName, int? startIndex = null, bool loop = true)
    {
        AnimationName = CurrentAnimation = animationName;
        CurrentState = State.Play;
        animationTime = 0;
        Loop = loop;
        LoadSprites();
        currentIndex = startIndex ?? 0;
        UpdateAnimation();
    }

    public void Stop() => CurrentState = State.Stop;

    protected override void OnUpdate()
    {
        if (CurrentState != State.Play)
        {
            return;
        }

        if (animationTime <= UpdateInterval)
        {
            animationTime += Time.Delta;
            return;
        }

        if (++currentIndex >= animationCount)
        {
            currentIndex = 0;
            onLastFrame?.OnNext(Unit.Default);
            if (!Loop)
            {
                Stop();
            }
        }

        UpdateAnimation();
        animationTime = 0;
    }

    private void LoadSprites()
    {
        // Without an atlas nothing is loaded: the cache and the count of the last book stay.
        if (SpriteAtlas is not null)
        {
            // The old cache goes only once the new one holds the sprites that they share.
            using var previous = spriteCache;
            spriteCache = new SpriteAtlasCache(SpriteAtlas, $"SpriteAnimation.{SpriteAtlas.InstanceId}");
            animationCount = Enumerable.InfiniteSequence(0, 1).TakeWhile(index => FrameSprite(index) is not null)
                .Count();
        }
    }

    private void UpdateAnimation()
    {
        if (FrameSprite(currentIndex) is { } sprite)
        {
            onUpdateAnimation?.OnNext(sprite);
        }
    }

    private Sprite? FrameSprite(int index) => spriteCache?.GetSprite($"{AnimationName}_{index}");
}
