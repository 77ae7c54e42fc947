using Extensions;

namespace Modules.Cache;

/// <summary>Takes each sprite out of an atlas once. Caches with the same reference name share their sprites.</summary>
public sealed class SpriteAtlasCache(SpriteAtlas? spriteAtlas, string? referenceName = null) : LifetimeDisposable
{
    private readonly Cache<Sprite> spriteCache = new(referenceName);

    public SpriteAtlas? SpriteAtlas { get; } = spriteAtlas;

    public Sprite? GetSprite(string? spriteName)
    {
        if (SpriteAtlas is null || spriteName.IsNullOrEmpty())
        {
            return null;
        }

        var sprite = spriteCache.Get(spriteName) ?? SpriteAtlas.GetSprite(spriteName);
        spriteCache.Add(spriteName, sprite);
        return sprite;
    }

    public bool HasCache(string? spriteName) => spriteCache.HasCache(spriteName);

    /// <summary>Lets go of the sprites of a private cache. Shared ones stay for their other users.</summary>
    public void Clear() => spriteCache.Keys.ForEach(spriteCache.Remove);

    protected override void OnDispose() => Clear();
}
