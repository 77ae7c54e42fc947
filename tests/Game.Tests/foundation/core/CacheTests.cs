/*
 * Checks how long cached entries live: in a store shared by name, in one private to its holder,
 * and in a sprite cache on top of an atlas.
 */
using Modules.Cache;

namespace Game.Tests.Foundation;

public sealed class CacheTests
{
    [Fact]
    public void A_named_store_lasts_until_its_last_holder_is_disposed()
    {
        var first = new Cache<string>("icons");
        var second = new Cache<string>("icons");
        first.Add("sword", "picture");

        // The shared entries are not the holder's own.
        Assert.Empty(first.Keys);
        Assert.Empty(second.Values);

        first.Dispose();
        // Disposing one holder twice must give up one hold, or the store would close while the
        // second holder still uses it.
        first.Dispose();
        Assert.Equal("picture", second.Get("sword"));
        Assert.False(new Cache<string>("faces").HasCache("sword"));
        Assert.False(new Cache<string>().HasCache("sword"));
        var own = new Cache<string>();
        own.Add("sword", "picture");
        own.Add("", "blank");
        own.Add("shield", null);
        // Neither the empty key nor the null value leaves an entry behind.
        Assert.Equal(["sword"], own.Keys);
        Assert.Equal(["picture"], own.Values);

        second.Dispose();
        // The last holder is gone, so the same name now opens an empty store.
        Assert.False(new Cache<string>("icons").HasCache("sword"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("icons", true)]
    public void A_sprite_is_taken_once_and_outlasts_a_clear_only_when_shared(string? referenceName, bool outlasts)
    {
        using var host = new TestHost();
        var cache = new SpriteAtlasCache(new([new Sprite(Texture.White) { Name = "sword" }]), referenceName);
        var sword = cache.GetSprite("sword");
        Assert.Same(sword, cache.GetSprite("sword"));
        Assert.Null(cache.GetSprite("shield"));

        cache.Clear();
        // Clearing does not take hold within the frame: the same sprite still comes back here, and
        // after the step the unshared cache gives a different result.
        Assert.Same(sword, cache.GetSprite("sword"));
        host.Step();

        Assert.True(cache.HasCache("sword"));
        Assert.Equal(outlasts, cache.GetSprite("sword") == sword);
    }
}
