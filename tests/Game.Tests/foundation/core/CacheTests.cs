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

        first.Dispose();
        first.Dispose();
        Assert.Equal("picture", second.Get("sword"));
        Assert.False(new Cache<string>("faces").HasCache("sword"));
        Assert.False(new Cache<string>().HasCache("sword"));

        second.Dispose();
        Assert.False(new Cache<string>("icons").HasCache("sword"));
    }
}
