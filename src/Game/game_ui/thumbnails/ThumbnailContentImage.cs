using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;

namespace Orbelin.Client.Module.UI;

/// <summary>A picture from a downloaded atlas. A spinner stands in while it loads, or if it is missing.</summary>
public sealed partial class ThumbnailContentImage : Component
{
    private const float TurnSeconds = 1.5f;

    /// <summary>When the first spinner of the game came on: every spinner's turn is counted from there.</summary>
    private static readonly RunLocal<double?> turnStart = new();

    private UIImage contentImage = null!;
    private EngineObject loadingObject = null!;
    private UIImage loadingImage = null!;
    private Cache<SpriteAtlasCache>? atlasCache;
    private IDisposable? loadingDisposable;
    private int latestRequest;
    private int loadsRunning;
    private bool latestLoads;

    public UIImage ContentImage => contentImage;

    public bool IsLoading { get; private set; }

    /// <summary>One turn for all spinners, so that they turn in step; it eases out and starts again.</summary>
    private static float LoadingAngle =>
        -360 * MathF.Sin(Turned / TurnSeconds * MathF.PI / 2);

    private static float Turned => (float)((Time.Realtime - turnStart.Value.GetValueOrDefault()) % TurnSeconds);

    public void Initialize() => atlasCache ??= new($"{typeof(ThumbnailContentImage).FullName}-atlasCache");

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
        var atlases = atlasCache!;
        if (!atlases.HasCache(externalAssetPath))
        {
            SetLoading(true);
            var atlas = await ExternalAsset.LoadAsset<SpriteAtlas>(externalAssetPath, autoUnload: true);
            atlases.Add(externalAssetPath, atlas is null ? null : new SpriteAtlasCache(atlas));
        }

        return atlases.Get(externalAssetPath)?.GetSprite(spriteName);
    }

    private void SetLoading(bool state)
    {
        IsLoading = state;
        EngineUtility.SetActive(loadingObject, state);
        turnStart.Value ??= Time.Realtime;
        loadingDisposable?.Dispose();
        loadingDisposable = state
            ? Frame.Every(FramePhase.Update, () => loadingImage.Rotated(LoadingAngle)).AddTo(this)
            : null;
    }

    protected override void OnDestroy() => atlasCache?.Dispose();
}
