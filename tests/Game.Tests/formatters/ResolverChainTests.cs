/*
 * Checks which formatter the game's resolver chain hands out for a type. The chain is asked
 * through GetFormatter and its answer is compared, mostly by instance, with that of the resolver
 * expected to serve it: the generated registry for game types, StringDateTimeResolver for dates,
 * and BuiltinResolver for plain numbers and strings. Null from GetFormatter means that a resolver
 * does not serve the type, so null checks show which resolver must leave a type to another.
 */
using Constants;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;
using Modules.FileCache;
using Modules.MessagePack;
using Orbelin.Client.LocalData;

namespace Game.Tests.Formatters;

public class ResolverChainTests
{
    private static readonly IFormatterResolver Chain = EngineCustomResolver.Instance;

    private static readonly IFormatterResolver Registry = GeneratedMessagePackResolver.Instance;

    [Fact]
    public void Each_form_of_a_type_has_its_own_formatter_and_the_chain_hands_out_the_registry_s()
    {
        Assert.Same(Registry.GetFormatter<SaveData>(), Chain.GetFormatter<SaveData>());
        Assert.Same(Chain.GetFormatter<SaveData>(), Chain.GetFormatter<SaveData>());

        Assert.IsType<global::Formatters.Constants.ElementFormatter>(Chain.GetFormatter<Element>());
        Assert.IsType<NullableFormatter<Element>>(Chain.GetFormatter<Element?>());
        Assert.IsType<ArrayFormatter<Element>>(Chain.GetFormatter<Element[]>());
        Assert.IsType<global::Formatters.Modules.FileCache.CacheFileDataFormatter>(Chain.GetFormatter<CacheFileData>());
        Assert.IsType<ArrayFormatter<CacheFileData>>(Chain.GetFormatter<CacheFileData[]>());
        Assert.IsType<global::Formatters.Orbelin.Client.LocalData.CharacterFilterDataFormatter>(
            Chain.GetFormatter<CharacterFilterData>());
        // Distinct compares formatters by instance here, so two of these forms sharing one
        // formatter would bring the count down to 2.
        Assert.Equal(
            3,
            new object?[]
            {
                Chain.GetFormatter<TipsMaster.Container>(), Chain.GetFormatter<TipsMaster.Record>(),
                Chain.GetFormatter<TipsMaster.Record[]>(),
            }.Distinct().Count());

        // A null enum is the single nil byte C0, and a set one is just its number, with no wrapper
        // around it.
        Assert.Equal(Wire.Bytes("C0"), Wire.Write<Element?>(null));
        Assert.Equal(Wire.Bytes("03"), Wire.Write<Element?>((Element)3));
    }

    [Fact]
    public void Dates_are_text_and_numbers_and_strings_are_left_to_the_serializer()
    {
        Assert.Same(StringDateTimeFormatter.Instance, Chain.GetFormatter<DateTime>());
        // Needed beside the comparison below, since Assert.Same also passes when both sides are
        // null.
        Assert.NotNull(Chain.GetFormatter<DateTime?>());
        Assert.Same(Chain.GetFormatter<DateTime?>(), Chain.GetFormatter<DateTime?>());
        Assert.Same(StringDateTimeResolver.Instance.GetFormatter<DateTime?>(), Chain.GetFormatter<DateTime?>());
        Assert.Null(Registry.GetFormatter<DateTime>());
        Assert.Null(Registry.GetFormatter<DateTime?>());

        Assert.Same(BuiltinResolver.Instance.GetFormatter<uint?>(), Chain.GetFormatter<uint?>());
        Assert.Same(BuiltinResolver.Instance.GetFormatter<uint[]>(), Chain.GetFormatter<uint[]>());
        Assert.Same(BuiltinResolver.Instance.GetFormatter<string>(), Chain.GetFormatter<string>());
        // The first two resolvers must answer null for these, or they would take them before the
        // built-in resolver is reached.
        foreach (var first in EngineCustomResolver.Resolvers()[..2])
        {
            Assert.Null(first.GetFormatter<uint?>());
            Assert.Null(first.GetFormatter<uint[]>());
            Assert.Null(first.GetFormatter<string>());
        }

        Assert.Null(Registry.GetFormatter<uint>());
        Assert.Null(Registry.GetFormatter<List<TipsMaster.Record>>());
    }

    [Fact]
    public void A_type_that_no_resolver_serves_gets_none_every_time()
    {
        // Asked twice so that the answer after a first failed lookup is covered as well.
        Assert.Null(Chain.GetFormatter<IDisposable>());
        Assert.Null(Chain.GetFormatter<IDisposable>());
        Assert.Throws<FormatterNotRegisteredException>(() => Chain.GetFormatterWithVerify<IDisposable>());
    }
}
