using Extensions;

namespace Modules.Cache;

/// <summary>Takes each sprite out of an atlas once. Caches with the same reference name share their sprites.</summary>
public sealed partial class SpriteAtlasCache : LifetimeDisposable
{
    private static readonly RunLocal<DeleteCacheObjectController?> deleteCacheObjectController = new();

    private readonly SpriteAtlas? spriteAtlas;
    private readonly Cache<Sprite> spriteCache;

    public SpriteAtlasCache(SpriteAtlas? spriteAtlas, string? referenceName = null)
    {
        this.spriteAtlas = spriteAtlas;
        spriteCache = new(referenceName);
        if (deleteCacheObjectController.Value is null)
        {
            deleteCacheObjectController.Value = new();
            deleteCacheObjectController.Value.Initialize();
        }
    }

    public SpriteAtlas? SpriteAtlas => spriteAtlas;

    public Sprite? GetSprite(string? spriteName)
    {
        if (spriteAtlas is null || spriteName.IsNullOrEmpty())
        {
            return null;
        }

        if (spriteCache.Get(spriteName) is { } cached && !DeleteCacheObjectController.IsDeleted(cached))
        {
            return cached;
        }

        var sprite = spriteAtlas.GetSprite(spriteName);
        spriteCache.Add(spriteName, sprite);
        return sprite;
    }

    public bool HasCache(string? spriteName) => spriteCache.HasCache(spriteName);

    /// <summary>
    /// Lets go of the sprites of a private cache at the end of this frame; the cache takes them out of the atlas
    /// afresh after that. Shared ones stay for their other users.
    /// </summary>
    public void Clear() => spriteCache.Values.ForEach(deleteCacheObjectController.Value!.DeleteRequest);

    protected override void OnDispose() => Clear();
}
