/*
 * Counts the users of a loaded atlas and hands out its sprites through a cache. Callers pair
 * AddReference with ReleaseReference, as the count starts at 0.
 */
using Modules.Cache;

namespace Modules.Localize;

/// <summary>A loaded atlas, with the sprites that have been taken from it.</summary>
public sealed class AtlasCache(string atlasPath, SpriteAtlas atlas)
{
    private readonly SpriteAtlasCache spriteCache = new(atlas);

    public string AtlasPath => atlasPath;

    public int RefCount { get; private set; }

    public SpriteAtlas Atlas { get; } = atlas;

    public void AddReference() => RefCount++;

    public void ReleaseReference()
    {
        // The last release drops the cached sprites; the atlas itself stays referenced here.
        if (--RefCount <= 0)
        {
            spriteCache.Clear();
        }
    }

    public Sprite? GetSprite(string? spriteName) => spriteCache.GetSprite(spriteName);
}
