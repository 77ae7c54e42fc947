using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;

namespace Orbelin.Client.Module.UI;

/// <summary>A picture from a downloaded atlas. A spinner stands in while it loads, or if it is missing.</summary>
public sealed partial class ThumbnailContentImage : Component
{
    private static readonly string CacheName = typeof(ThumbnailContentImage).FullName!;

    private UIImage contentImage = null!;
    private EngineObject loadingObject = null!;
    private UIImage loadingImage = null!;
    private Cache<SpriteAtlas>? atlasCache;
    private Cache<Sprite>? spriteCache;
    private IDisposable? loadingDisposable;
    private bool initialized;

    /// <summary>The angle of every spinner of the game, so that they turn in step.</summary>
    private static readonly RunLocal<float> loadingAngle = new();

    private static readonly RunLocal<Tween?> loadingTween = new();

    private int latestRequest;
    private int loadsRunning;
    private bool latestLoads;

    public UIImage ContentImage => contentImage;

    public bool IsLoading { get; private set; }

    public void Initialize()
    {
        if (!initialized)
        {
            atlasCache = new($"{CacheName}-atlasCache");
            spriteCache = new($"{CacheName}-spriteCache");
            initialized = true;
        }
    }

    /// <summary>
    /// Gives whether the picture is shown. A request that a later one has overtaken changes nothing, unless the later
    /// one loads nothing: then the spinner that the overtaken load put on goes off when the last load ends.
    /// </summary>
    public async Task<bool> SetSprite(string? loadPath, string? spriteName)
    {
        var request = ++latestRequest;
        EngineUtility.SetActive(contentImage, false);
        latestLoads = !loadPath.IsNullOrEmpty() && !spriteName.IsNullOrEmpty();
        if (!latestLoads)
        {
            return false;
        }

        loadsRunning++;
        var sprite = await LoadIllustrationSprite(loadPath!, spriteName!);
        loadsRunning--;

        if (request != latestRequest)
        {
            // Overtaken by a request that loads nothing: the spinner that this load put on is for no load now.
            if (!latestLoads && loadsRunning == 0)
            {
                SetLoading(false);
            }

            return false;
        }

        SetLoading(sprite is null);
        contentImage.sprite = sprite;
        EngineUtility.SetActive(contentImage, sprite != null);
        return sprite != null;
    }

    private async Task<Sprite?> LoadIllustrationSprite(string externalAssetPath, string spriteName)
    {
        var key = $"{externalAssetPath}_{spriteName}";

        // The sprites of one atlas are shared by every loader that last loaded from it.
        var former = spriteCache;
        spriteCache = new(externalAssetPath);
        former?.Dispose();
        if (spriteCache.Get(key) is { } cached)
        {
            return cached;
        }

        var atlas = atlasCache!.Get(externalAssetPath);
        if (atlas is null)
        {
            SetLoading(true);
            atlas = await ExternalAsset.LoadAsset<SpriteAtlas>(externalAssetPath, autoUnload: true);
            atlasCache.Add(externalAssetPath, atlas);
        }

        // Another load may have taken it out of the atlas meanwhile.
        var sprite = spriteCache.Get(key);
        if (sprite is null && atlas is not null)
        {
            sprite = atlas.GetSprite(spriteName);
            spriteCache.Add(key, sprite);
        }

        return sprite;
    }

    private void SetLoading(bool state)
    {
        IsLoading = state;
        EngineUtility.SetActive(loadingObject, state);
        if (loadingTween.Value is null)
        {
            loadingAngle.Value = 0;
            loadingTween.Value = Tween.Value(0, -360, 1.5f, angle => loadingAngle.Value = angle)
                .WithEase(Ease.OutSine)
                .WithLoops(Tween.Forever);
        }

        loadingDisposable?.Dispose();
        loadingDisposable = state
            ? Frame.Every(FramePhase.Update, () => loadingImage.OrNull()?.Rotated(loadingAngle.Value)).AddTo(this)
            : null;
    }

    protected override void OnDestroy()
    {
        atlasCache?.Dispose();
        spriteCache?.Dispose();
    }
}
