using Extensions.Serialize;

namespace Game.Tests.Foundation;

public sealed class SerializableWrapperTests
{
    [Fact]
    public void An_empty_wrapper_has_no_value_until_one_is_written()
    {
        IntNullable wrapper = (int?)null;

        Assert.Equal((null, 5, ""), ((int?)wrapper, wrapper.GetValueOrDefault(5), wrapper.ToString()));
        Assert.Throws<InvalidOperationException>(() => (int)(SerializableNullable<int>)wrapper);

        // Zero counts as a value, so the fallback 5 no longer applies.
        wrapper.Value = 0;

        Assert.Equal((0, 0, "0"), ((int?)wrapper, wrapper.GetValueOrDefault(5), wrapper.ToString()));
    }

    [Fact]
    public void A_dictionary_returns_to_its_stored_pairs()
    {
        var stock = new Stock { ["ore"] = 1, ["hide"] = 2 };
        // Stores the pairs as they are now; the later callback restores them, bringing ore back
        // and dropping gem.
        stock.OnBeforeSerialize();
        stock.Remove("ore");
        stock["gem"] = 3;

        stock.OnAfterDeserialize();

        Assert.Equal([new("ore", 1), new("hide", 2)], stock.ToArray());
    }

    private sealed class Stock : SerializableDictionary<string, int>;
}
